using Engine;
using Game.Minigames;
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
            Assert.NotNull(Resources.Load<AudioClip>("words/" + picture));
        }

        host.Tap(Letter(host, "B").Transform.Position);
        Assert.Equal(new PlayedSound("Main Camera", "bulldozerl", host.Sounds[0].Time), Assert.Single(host.Sounds));
    }

    [Fact]
    public void A_second_tap_while_the_word_plays_is_ignored_even_on_another_letter_and_heard_once_it_has_ended()
    {
        var host = Open();
        host.Tap(Letter(host, "B").Transform.Position);
        host.Tap(Letter(host, "A").Transform.Position);
        Assert.Single(host.Sounds);

        host.RunUntil(() => !Camera.Main!.GetComponent<AudioSource>()!.IsPlaying, 5f);
        host.Tap(Letter(host, "A").Transform.Position);
        Assert.Equal(["bulldozerl", "ambulancel"], host.Sounds.Select(s => s.Clip));
    }

    [Theory]
    [InlineData("AB")]
    [InlineData("")]
    public void A_name_that_is_not_one_character_plays_nothing(string name)
    {
        var host = Open();
        var letter = Letter(host, "T");
        letter.Name = name;
        host.Tap(letter.Transform.Position);
        Assert.Empty(host.Sounds);
    }
}
