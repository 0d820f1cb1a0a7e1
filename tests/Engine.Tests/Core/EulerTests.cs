/*
 * Checks that Euler turns angles in degrees into quaternions and back without changing the
 * rotation, and which way a positive turn goes.
 */
using Engine;

namespace Engine.Tests.Core;

public sealed class EulerTests
{
    [Theory]
    [InlineData(0, 0, 90)]
    [InlineData(7, -7, 0.5f)]
    [InlineData(30, 45, 60)]
    [InlineData(0, 0, 270)]
    public void Angles_survive_a_round_trip_through_a_rotation(float x, float y, float z)
    {
        var back = Euler.FromQuaternion(Euler.ToQuaternion(new Vector3(x, y, z)));
        var again = Euler.ToQuaternion(back);
        var original = Euler.ToQuaternion(new Vector3(x, y, z));
        // Different angles can describe one rotation, so rotations are compared instead of angles.
        // The absolute value is needed because q and -q are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(original, again)) > 0.99999f, $"got {back}");
    }

    [Fact]
    public void A_quarter_turn_about_z_turns_x_into_y()
    {
        var turned = Vector3.Transform(Vector3.UnitX, Euler.ToQuaternion(new Vector3(0, 0, 90)));
        Assert.Equal(0f, turned.X, 4);
        Assert.Equal(1f, turned.Y, 4);
    }
}
