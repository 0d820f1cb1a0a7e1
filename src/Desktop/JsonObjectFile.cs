using System.Text.Json;
using Engine;

namespace Desktop;

/// <summary>A file of the game's that holds one JSON object, indented so a parent can read it, and written whole.</summary>
public static class JsonObjectFile
{
    /// <summary>Writes the object whose properties <paramref name="properties"/> writes; a failure is thrown on as
    /// <see cref="WholeFile.Write"/> throws it, with the file before left as it was.</summary>
    public static void Write(string path, Action<Utf8JsonWriter> properties, Action<string, string>? replace = null) =>
        WholeFile.Write(path, stream =>
        {
            using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
            writer.WriteStartObject();
            properties(writer);
            writer.WriteEndObject();
        }, replace);
}
