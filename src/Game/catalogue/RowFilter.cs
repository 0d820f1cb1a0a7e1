/*
 * Turns a query text into a test on catalogue rows by recursive descent. Parse starts Either,
 * which reads its operands through Both, which reads its own through Single; so NOT binds
 * tightest, then AND, then OR. The methods share one cursor into the text, and each leaves it just
 * past what it consumed. Malformed text throws a FormatException during parsing, before any row is
 * tested.
 */
using System.Text;

namespace Game.Catalogue;

/// <summary>The catalogue's query texts ("VEHICLE_CATEGORY='TRANSPORT' AND MARK=False"): comparisons of a column with
/// a quoted text or True/False by = or &lt;&gt;, joined by AND, OR and NOT, in parentheses where needed. Texts compare
/// without regard to case, as the catalogue always has. Anything else is refused rather than guessed at.</summary>
internal sealed class RowFilter
{
    private readonly string text;
    private readonly VehicleColumns columns;
    /// <summary>
    /// Index of the next unread character. It only moves forward, except where TakeWord puts it
    /// back.
    /// </summary>
    private int at;

    private RowFilter(string text, VehicleColumns columns)
    {
        this.text = text;
        this.columns = columns;
    }

    public static Func<VehicleRow, bool> Parse(string text, VehicleColumns columns)
    {
        var filter = new RowFilter(text, columns);
        var matches = filter.Either();
        filter.SkipSpace();
        // Text left over after a complete expression, such as a stray closing parenthesis, is
        // refused instead of ignored.
        if (filter.at < text.Length) throw filter.Refused("an end");
        return matches;
    }

    private Func<VehicleRow, bool> Either()
    {
        var left = Both();
        while (TakeWord("OR"))
        {
            // Fresh variables in each round: a lambda that captured left itself would, once
            // assigned to left, call itself without end.
            var (first, second) = (left, Both());
            left = row => first(row) || second(row);
        }
        return left;
    }

    private Func<VehicleRow, bool> Both()
    {
        var left = Single();
        while (TakeWord("AND"))
        {
            var (first, second) = (left, Single());
            left = row => first(row) && second(row);
        }
        return left;
    }

    private Func<VehicleRow, bool> Single()
    {
        // NOT covers only the next Single, so "NOT a AND b" means "(NOT a) AND b".
        if (TakeWord("NOT"))
        {
            var inner = Single();
            return row => !inner(row);
        }
        if (Take('('))
        {
            var inner = Either();
            if (!Take(')')) throw Refused("')'");
            return inner;
        }
        return Comparison();
    }

    private Func<VehicleRow, bool> Comparison()
    {
        var column = columns.IndexOf(Word() ?? "");
        if (column < 0) throw Refused("a column name");
        bool equal;
        if (Take('=')) equal = true;
        else if (Take('<') && Take('>')) equal = false;
        else throw Refused("= or <>");
        var value = Value(columns[column]);
        // An empty cell fails both = and <>, yet a NOT around the comparison turns that into a
        // match.
        return row => row[column] is not DBNull && Same(row[column], value) == equal;
    }

    /// <summary>
    /// The cast to string relies on Value having refused a value whose type differs from the
    /// column's.
    /// </summary>
    private static bool Same(object cell, object value) =>
        cell is string s ? string.Equals(s, (string)value, StringComparison.OrdinalIgnoreCase) : cell.Equals(value);

    private object Value(VehicleColumn column)
    {
        SkipSpace();
        object value;
        if (at < text.Length && text[at] == '\'') value = Quoted();
        else
        {
            var word = Word();
            if (word is null || !bool.TryParse(word, out var truth)) throw Refused("a quoted text, True or False");
            value = truth;
        }
        // MARK='False' is refused, since a quoted text is a string and that column holds bool.
        if (value.GetType() != column.DataType) throw Refused($"a value of {column.ColumnName}'s type");
        return value;
    }

    /// <summary>
    /// Starts on the opening quote and ends past the closing one. A doubled quote stands for one:
    /// 'a''b' gives a'b.
    /// </summary>
    private string Quoted()
    {
        var quoted = new StringBuilder();
        for (at++; at < text.Length; at++)
        {
            if (text[at] != '\'') quoted.Append(text[at]);
            else if (at + 1 < text.Length && text[at + 1] == '\'') quoted.Append(text[++at]);
            else
            {
                at++;
                return quoted.ToString();
            }
        }
        throw Refused("a closing quote");
    }

    private string? Word()
    {
        SkipSpace();
        var start = at;
        while (at < text.Length && (char.IsAsciiLetterOrDigit(text[at]) || text[at] == '_')) at++;
        return at > start ? text[start..at] : null;
    }

    /// <summary>
    /// Compares a whole word, so "ORDER" is not taken for OR. On a mismatch the cursor goes back,
    /// which lets Comparison read the same word as a column name.
    /// </summary>
    private bool TakeWord(string word)
    {
        var start = at;
        if (string.Equals(Word(), word, StringComparison.OrdinalIgnoreCase)) return true;
        at = start;
        return false;
    }

    private bool Take(char symbol)
    {
        SkipSpace();
        if (at >= text.Length || text[at] != symbol) return false;
        at++;
        return true;
    }

    private void SkipSpace()
    {
        while (at < text.Length && char.IsWhiteSpace(text[at])) at++;
    }

    /// <summary>
    /// Only builds the exception; callers throw it. The position is where the cursor stands, which
    /// for an unknown column is just past its name.
    /// </summary>
    private FormatException Refused(string expected) => new($"expected {expected} at {at} in the query \"{text}\"");
}
