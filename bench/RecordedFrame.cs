namespace Replay;

/// <summary>One frame as the game drew it: the quads with their texture files and corners in view pixels
/// (top left, top right, bottom right, bottom left), and the lines of text. The bare loop draws it again.</summary>
public sealed record RecordedFrame(string Scene, int Width, int Height, byte[] Background, string FontPath, List<RecordedQuad> Quads, List<RecordedText> Texts);

/// <summary>A textured quad; a null texture is the plain white pixel.</summary>
public sealed record RecordedQuad(string? Texture, float[] Corners, byte[] Tint);

public sealed record RecordedText(string Text, float X, float Y, float Size, byte[] Color);

/// <summary>Read and written without reflection, so the bare program can be compiled ahead of time as the game is.</summary>
[System.Text.Json.Serialization.JsonSerializable(typeof(RecordedFrame))]
public sealed partial class RecordedFrameJson : System.Text.Json.Serialization.JsonSerializerContext;
