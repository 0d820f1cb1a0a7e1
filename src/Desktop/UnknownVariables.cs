namespace Desktop;

/// <summary>Environment variables that look like settings but name none, most likely a misspelt key.</summary>
public static class UnknownVariables
{
    /// <summary>One warning line for each such variable among <paramref name="names"/>, in order of name.</summary>
    public static IEnumerable<string> Warnings(IEnumerable<string> names) =>
        names.Where(n => n.StartsWith(SettingKey.VariablePrefix, StringComparison.Ordinal) && n != ErrorDialog.OffVariable && !SettingKey.All.Any(k => k.VariableName == n))
            .Order(StringComparer.Ordinal)
            .Select(n => $"warning: environment variable {n} is not a setting and is ignored; the settings' variables are {string.Join(", ", SettingKey.All.Select(k => k.VariableName))}");
}
