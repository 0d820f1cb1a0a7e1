/*
 * Plays single drops on a dealt sorting level and checks where the piece ends up, whether it
 * counts as shelved and how it is layered. Each test reads slots and positions before it acts,
 * since a drop moves pieces and may bring a new one in. Layers tell a piece's state: order 5 while
 * it is held or gliding home, 3 once it is back in its slot.
 */
using Engine;
using Game.Scenes;

namespace Game.Tests.Sorting;

public sealed class DropTests
{
    /// <summary>
    /// Top and bottom both pair with the middle shelf, and the middle pairs with the bottom.
    /// </summary>
    private static SceneObject Neighbour(SceneObject shelf) => SortingLevel.Shelf(shelf.Name == "top" ? "middle" : shelf.Name == "middle" ? "bottom" : "middle");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_piece_brought_in_glides_back_to_the_slot_it_was_brought_into_after_a_wrong_drop(bool onAWrongShelf)
    {
        var level = SortingLevel.Start().Dealt();
        var slot = level.Pieces[0].Transform.Position;
        // Shelving piece 0 frees its slot and brings piece 5 into it; 0.6 s is enough for that
        // half-second glide to finish.
        level.DropOnItsShelf(level.Pieces[0]);
        level.Host.Run(0.6f);
        var brought = level.Pieces[5];
        // Either a shelf for another type or a spot in the lower left, away from the shelves.
        var drop = onAWrongShelf ? SortingLevel.WrongShelfFor(brought.Tag).Transform.Position : new Vector3(-8f, -4.5f, 0);

        level.DropAt(brought, drop);
        Assert.Equal(5, SortingLevel.Order(brought));
        level.Host.Run(0.25f);
        // Half way through the glide the piece must still be on its way, which rules out a jump
        // straight home.
        Assert.True(Vector3.Distance(brought.Transform.Position, slot) > 0.01f, "the piece was home before half a second");
        Assert.Equal(5, SortingLevel.Order(brought));
        level.Host.Run(0.25f);

        SortingLevel.AssertNear(slot, brought.Transform.Position);
        Assert.Equal(3, SortingLevel.Order(brought));
        Assert.False(SortingLevel.Shelved(brought));
        // Only piece 0 has been counted, 12 - 1 = 11; the wrong drop leaves the count alone.
        Assert.Equal(11, level.Controller.targetCount);
    }

    [Theory]
    [InlineData(0.4f, true)]
    [InlineData(0.6f, false)]
    public void Of_two_shelves_in_range_the_one_nearest_the_piece_decides(float towardsTheOther, bool accepted)
    {
        var level = SortingLevel.Start().Dealt();
        var piece = level.Pieces[0];
        var own = SortingLevel.ShelfFor(piece.Tag);
        var other = Neighbour(own);
        // At 0.4 of the way the piece's own shelf is nearer and takes it; at 0.6 the neighbour is
        // nearer and the piece is refused.
        var drop = Vector3.Lerp(own.Transform.Position, other.Transform.Position, towardsTheOther);
        // Confirms that both shelves lie within 2 units of the drop, so the outcome is settled by
        // distance and not by one shelf being out of range.
        var inReach = Physics.OverlapSphere(drop, 2f).Select(c => c.Object).ToList();
        Assert.Contains(own, inReach);
        Assert.Contains(other, inReach);

        level.DropAt(piece, drop);

        Assert.Equal(accepted, SortingLevel.Shelved(piece));
        Assert.Equal(accepted ? 11 : 12, level.Controller.targetCount);
    }

    [Fact]
    public void A_shelf_of_another_name_still_takes_the_piece_logs_code_break_and_leaves_it_where_it_was_let_go()
    {
        var level = SortingLevel.Start().Dealt();
        var piece = level.Pieces[0];
        var shelf = SortingLevel.ShelfFor(piece.Tag);
        // Only the name changes, after the shelf has been looked up; its tag still matches the
        // piece, so the drop is accepted but no row belongs to that name.
        shelf.Name = "shelf";
        // Off the shelf's centre on purpose, so that snapping to the centre would show.
        var drop = shelf.Transform.Position + new Vector3(1f, 0.2f, 0);

        level.DropAt(piece, drop);
        level.Host.Run(0.6f);

        Assert.Contains("codeBreakshelf", level.Host.LogLines);
        Assert.True(SortingLevel.Shelved(piece));
        Assert.Equal(1, level.Controller.objectsSnapped);
        SortingLevel.AssertNear(drop, piece.Transform.Position);
        Assert.Equal(new Vector3(0.5f), piece.Transform.LocalScale);
    }

    [Fact]
    public void A_piece_caught_while_it_glides_home_follows_the_pointer_at_once()
    {
        var level = SortingLevel.Start().Dealt();
        var piece = level.NextInView();
        var home = piece.Transform.Position;
        level.DropAt(piece, new Vector3(6, 3, home.Z));
        // A fifth of the half-second glide, so the piece is caught well short of home.
        level.Host.Run(0.1f);

        var caught = piece.Transform.Position;
        var pointer = new Vector3(-6, -1, caught.Z);
        level.Host.Press(caught);
        level.Host.MoveTo(pointer);
        // If the old glide were still running, it would pull the piece away from the pointer
        // during this time.
        level.Host.Run(0.2f);

        SortingLevel.AssertNear(pointer, piece.Transform.Position);
        level.Host.Release();
    }

    [Fact]
    public void A_held_piece_keeps_its_centre_under_the_mouse_and_its_depth()
    {
        var level = SortingLevel.Start().Dealt();
        var piece = level.Pieces[2];
        // Gripped away from the centre, yet the centre must end up under the pointer: the grip
        // offset is not kept.
        level.Host.Press(piece.Transform.Position + new Vector3(0.6f, 0.4f, 0));
        level.Host.MoveTo(new Vector3(2f, -1f, 0));

        SortingLevel.AssertNear(new Vector3(2f, -1f, 0), piece.Transform.Position);
        level.Host.Release();
    }

    [Fact]
    public void Only_the_first_touch_drives_a_piece_and_a_second_finger_neither_steals_nor_drops_it()
    {
        var host = GameHost.Create(platform: new DesktopPlatformServices(touch: true));
        host.Boot();
        Assert.True(host.RunUntil(() => host.World.ActiveSceneName == MenuScene.Name, 2f));
        var level = SortingLevel.Load(host).Dealt();
        var piece = level.Pieces[1];
        var other = level.Pieces[3];
        var otherHome = other.Transform.Position;
        // The touch number is what makes a finger the first or the second, so it stays the same
        // through all its moves.
        Touch First(Vector3 world) => new(1, host.ToScreen(world));
        Touch Second(Vector3 world) => new(2, host.ToScreen(world));

        host.SetTouches(First(piece.Transform.Position));
        host.SetTouches(First(new Vector3(-1f, -1.5f, 0)));
        SortingLevel.AssertNear(new Vector3(-1f, -1.5f, 0), piece.Transform.Position);

        host.SetTouches(First(new Vector3(-1f, -1.5f, 0)), Second(otherHome));
        host.SetTouches(First(new Vector3(-2f, -1.5f, 0)), Second(new Vector3(4f, -2f, 0)));
        SortingLevel.AssertNear(new Vector3(-2f, -1.5f, 0), piece.Transform.Position);
        // Exact equality, since the other piece must not move at all, even with a finger pressed
        // on it and dragged off.
        Assert.Equal(otherHome, other.Transform.Position);

        host.SetTouches(First(new Vector3(-3f, -1.5f, 0)));
        SortingLevel.AssertNear(new Vector3(-3f, -1.5f, 0), piece.Transform.Position);
        // Order 5 shows that the piece is still held after the second finger has lifted.
        Assert.Equal(5, SortingLevel.Order(piece));

        var shelf = SortingLevel.ShelfFor(piece.Tag).Transform.Position;
        host.SetTouches(First(shelf));
        // The shelf is reached first and the finger lifted after, so the drop is judged at the
        // shelf.
        host.SetTouches();
        Assert.True(SortingLevel.Shelved(piece));
        Assert.Equal(otherHome, other.Transform.Position);
    }
}
