/*
 * Holds the English praise phrases and numbers their files by list position, so reordering the
 * list changes which phrase a number stands for.
 */
namespace AudioBuilder;

public static class PraisePhrases
{
    /// <summary>In file order: the first is praise_01.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        "Well done!", "You did it!", "Great job!", "Super!", "Hooray!", "Fantastic!", "Awesome!", "Good job!",
        "Wonderful!", "Amazing!", "Brilliant!", "Excellent!", "Yay!", "Way to go!", "Nice work!", "Perfect!",
        "You are a star!", "High five!", "Wow, great!", "Terrific!", "Very good!", "Bravo!",
    ];

    /// <summary>
    /// Index 0 gives praise_01.ogg and index 21 gives praise_22.ogg.
    /// </summary>
    public static string FileName(int index) => $"praise_{index + 1:D2}.ogg";
}
