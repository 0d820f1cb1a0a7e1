using System.Text.Json.Serialization;

namespace Engine;

/// <summary>Reads the resource map without reflection, so a trimmed or ahead-of-time compiled program reads it
/// too.</summary>
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class ResourceMapJson : JsonSerializerContext;
