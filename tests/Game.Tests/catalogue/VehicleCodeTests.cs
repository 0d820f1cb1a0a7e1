/*
 * Checks how VehicleCode turns the one-letter codes into words, and which word an unknown letter
 * falls back to: OTHERS, ROAD or RIGHT.
 */
using Game.Catalogue;

namespace Game.Tests.Catalogue;

public sealed class VehicleCodeTests
{
    /// <summary>
    /// "CT" falls back although it starts with C, so the whole string is compared, and "c" shows
    /// that case counts.
    /// </summary>
    [Theory]
    [InlineData("C", "CONSTRUCTION")]
    [InlineData("T", "TRANSPORT")]
    [InlineData("O", "OTHERS")]
    [InlineData("X", "OTHERS")]
    [InlineData("c", "OTHERS")]
    [InlineData("CT", "OTHERS")]
    public void Category_letter(string letter, string expected) => Assert.Equal(expected, VehicleCode.CategoryOf(letter));

    [Theory]
    [InlineData("R", "ROAD")]
    [InlineData("A", "AIR")]
    [InlineData("W", "WATER")]
    [InlineData("X", "ROAD")]
    [InlineData("w", "ROAD")]
    public void Type_letter(string letter, string expected) => Assert.Equal(expected, VehicleCode.TypeOf(letter));

    /// <summary>
    /// R and an unknown letter both give RIGHT.
    /// </summary>
    [Theory]
    [InlineData("L", "LEFT")]
    [InlineData("R", "RIGHT")]
    [InlineData("U", "UP")]
    [InlineData("D", "DOWN")]
    [InlineData("X", "RIGHT")]
    [InlineData("l", "RIGHT")]
    public void Direction_letter(string letter, string expected) => Assert.Equal(expected, VehicleCode.DirectionOf(letter));
}
