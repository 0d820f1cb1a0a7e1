namespace Engine.Tests.Rendering;

public sealed class DrawOrderTests
{
    /// <summary>Sprites drawn by sorting order, then farthest first, then in the order the scene holds them.</summary>
    [Fact]
    public void The_world_draws_by_sorting_order_then_depth_then_scene_order()
    {
        var random = new System.Random(3);
        var sprites = new List<(string Name, int Order, float Z, int Index)>();
        var host = TestWorld.Start(() =>
        {
            TestWorld.Camera();
            // Few distinct values so that ties are common; -0 and 0 are the same depth.
            float[] depths = [-0f, 0f, 1.5f, -2f, -0.5f, 7f];
            for (var i = 0; i < 600; i++)
            {
                var name = "s" + i;
                var order = random.Next(-2, 3);
                var z = depths[random.Next(depths.Length)];
                var o = new SceneObject(name);
                o.Transform.Position = new Vector3(0, 0, z);
                o.Add(new SpriteRenderer { Sprite = new Sprite(name, new Texture(name, null, 4, 4)), SortingOrder = order });
                sprites.Add((name, order, z, i));
            }
        });
        host.Frame();

        var expected = sprites.OrderBy(s => s.Order).ThenByDescending(s => s.Z).ThenBy(s => s.Index).Select(s => s.Name);
        Assert.Equal(expected, host.Graphics.Quads.Select(q => q.Texture));
    }
}
