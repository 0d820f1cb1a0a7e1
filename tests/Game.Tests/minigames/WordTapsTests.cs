/*
 * Drives the word game in a headless host and checks what taps and key presses sound and move.
 * Open starts the scene and Letter finds a tile, which the tests tap at its world position.
 * Results are read from host.Sounds, the log of clips played, and from WordBounce, which tells
 * whether a tile is hopping. Words play on the main camera's AudioSource, and a tap made while one
 * is playing stays silent, so a test has to let game time pass between two words it wants heard.
 */
using Engine;
using Game.Minigames;
using Game.Parents;
using Game.Scenes;

namespace Game.Tests.Minigames;

public sealed class WordTapsTests
{
    private static HeadlessHost Open()
    {
        var host = GameHost.StartIn(WordsScene.Name);
        host.Run(0.2f);
        return host;
    }

    /// <summary>
    /// Filters on the objectClicked component as well as the name, so other objects may share a
    /// letter's name. Single throws when no tile or more than one matches.
    /// </summary>
    private static SceneObject Letter(HeadlessHost host, string name) =>
        host.World.AllObjects().Single(o => o.GetComponent<objectClicked>() is not null && o.Name == name);

    [Fact]
    public void Every_letter_shows_a_vehicle_whose_word_is_recorded_and_a_tap_says_it_on_the_camera()
    {
        var host = Open();
        var letters = host.World.AllObjects().Where(o => o.GetComponent<objectClicked>() is not null).ToList();
        Assert.Contains(letters, o => o.Name == "B" && o.GetComponent<SpriteRenderer>()!.Sprite!.Name == "bulldozerl");
        foreach (var letter in letters)
        {
            Assert.Single(letter.Name);
            var picture = letter.GetComponent<SpriteRenderer>()!.Sprite!.Name;
            Assert.StartsWith(letter.Name.ToLowerInvariant(), picture);
            Assert.NotNull(Resources.Load<AudioClip>("en/words/" + picture));
        }

        host.Tap(Letter(host, "B").Transform.Position);
        // The expected time is copied from the sound itself, so this checks the object, the clip
        // and that there was exactly one sound, not when it played.
        Assert.Equal(new PlayedSound("Main Camera", "bulldozerl", host.Sounds[0].Time), Assert.Single(host.Sounds));
    }

    [Fact]
    public void A_second_tap_while_the_word_plays_only_hops_silently_even_on_another_letter_and_is_heard_once_it_has_ended()
    {
        var host = Open();
        host.Tap(Letter(host, "B").Transform.Position);
        host.Tap(Letter(host, "A").Transform.Position);
        Assert.Single(host.Sounds);
        Assert.True(Letter(host, "A").GetComponent<WordBounce>()!.Hopping, "the ignored tap got no answer");
        host.Run(WordBounce.HopSeconds + 0.05f);
        Assert.False(Letter(host, "A").GetComponent<WordBounce>()!.Hopping, "an ignored tap hops more than once");

        // The word has ended when the camera's source falls silent; a tap before that would be
        // swallowed like the one above.
        host.RunUntil(() => !Camera.Main!.GetComponent<AudioSource>()!.IsPlaying, 5f);
        host.Tap(Letter(host, "A").Transform.Position);
        Assert.Equal(["bulldozerl", "ambulancel"], host.Sounds.Select(s => s.Clip));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tapped_vehicle_or_its_letter_says_the_word_while_both_hop_and_both_land_where_they_stood(bool onTheLetter)
    {
        var host = Open();
        var word = Letter(host, "H");
        var label = host.World.AllObjects().Single(o => o.Name == "HLabel").GetComponent<UiElement>()!;
        var bulldozer = Letter(host, "B");
        var (rest, labelRest, bulldozerRest) = (word.Transform.Position, label.ScreenCentre, bulldozer.Transform.Position);
        var length = Resources.Load<AudioClip>("en/words/helicopterl")!.Length;

        if (onTheLetter) host.TapScreen(labelRest);
        else host.Tap(rest);

        Assert.Equal("helicopterl", Assert.Single(host.Sounds).Clip);
        host.Run(WordBounce.HopSeconds / 2);
        Assert.True(word.Transform.Position.Y > rest.Y + WordBounce.HopHeight / 2, "the vehicle does not hop");
        // Screen Y grows downwards and world Y upwards, so the same hop lowers the label's Y while
        // it raises the vehicle's.
        Assert.True(label.ScreenCentre.Y < labelRest.Y - 10, "the letter does not hop");
        Assert.Equal(bulldozerRest, bulldozer.Transform.Position);
        // Half a hop has already run, so this stops 0.05 s before the end of the recording, when
        // the tile must still be hopping.
        host.Run(length - WordBounce.HopSeconds / 2 - 0.05f);
        Assert.True(word.GetComponent<WordBounce>()!.Hopping, "the hops end before the word");

        // Leaves time for a hop begun just before the word ended to land; the positions must then
        // match exactly, with no drift left over.
        host.Run(WordBounce.HopSeconds + 0.1f);
        Assert.Equal(rest, word.Transform.Position);
        Assert.Equal(labelRest, label.ScreenCentre);
    }

    [Fact]
    public void A_letter_key_plays_its_own_tile_as_a_tap_would_and_a_letter_not_on_the_board_pops_up_over_the_game()
    {
        var host = Open();
        var keys = host.World.Overlays.OfType<KeyPlay>().Single();
        host.PressKeys(Key.A);
        Assert.Equal(new PlayedSound("Main Camera", "ambulancel", host.Sounds[0].Time), Assert.Single(host.Sounds));
        Assert.True(Letter(host, "A").GetComponent<WordBounce>()!.Hopping);
        Assert.Null(keys.ShownLetter);

        // B is on the board but A's word is still playing, so the key is ignored just as a tap
        // would be. C has no tile, so the KeyPlay overlay takes it and sounds it at once.
        host.PressKeys(Key.B);
        Assert.Single(host.Sounds);
        host.PressKeys(Key.C);
        Assert.Equal('C', keys.ShownLetter);
        Assert.Equal("KeyPlay", host.Sounds[^1].Object);
    }

    [Theory]
    [InlineData("AB")]
    [InlineData("")]
    public void A_name_that_is_not_one_character_plays_nothing(string name)
    {
        var host = Open();
        var letter = Letter(host, "T");
        // The tile is renamed once the scene is running, so its name has to be judged at the tap.
        // The reference is kept because Letter could no longer find it as T.
        letter.Name = name;
        host.Tap(letter.Transform.Position);
        Assert.Empty(host.Sounds);
    }
}
