/*
 * Opens the Learn scene with a generated vehicle bank and moves it forward in fixed steps. Open
 * begins in the menu, swaps the bank's arrays, loads the Learn scene and returns once the first
 * board is complete. Tests then tap through Host, advance time with Run, RunUntil or Record, and
 * read the outcome from the properties, which look at the live controller on each access.
 */
using Engine;
using Game.App;
using Game.Learn;
using Game.Scenes;

namespace Game.Tests.Learn;

/// <summary>The Learn scene over a bank of made-up vehicles "v0", "v1", ... whose recordings have chosen lengths,
/// stepped in hundredths of a second so every wait of the board lands on a frame.</summary>
internal sealed class LearnBoard
{
    public const float Step = 0.01f;

    private LearnBoard(HeadlessHost host, LearnController controller)
    {
        Host = host;
        Controller = controller;
    }

    public HeadlessHost Host { get; }
    public LearnController Controller { get; }
    public SceneObject Veil => Controller.FadeScreen!;
    public float VeilAlpha => Veil.GetComponent<Image>()!.Color.A;
    public SceneObject NextButton => Controller.nextBtn!;
    public SceneObject HomeButton => Controller.homeBtn!;
    public float Now => Host.Now;

    public SceneObject Slot(int i) => Controller.slots[i];
    public Image Picture(int i) => Slot(i).GetComponent<Image>()!;
    /// <summary>
    /// The light overlay is the first child of the slot's object.
    /// </summary>
    public Image Lights(int i) => Slot(i).Transform.GetChild(0).Object.GetComponent<Image>()!;

    /// <summary>The vehicle index each of the five slots shows, read from the picture's name.</summary>
    public int[] Shown() => [.. Enumerable.Range(0, 5).Select(i => int.Parse(Picture(i).Sprite!.Name[1..], System.Globalization.CultureInfo.InvariantCulture))];


    public static LearnBoard Open(int vehicles, float nameLength = 0.5f, float soundLength = 1f, int seed = 1)
    {
        // The menu comes first so that the bank is already replaced when the Learn scene loads.
        var host = GameHost.StartIn(MenuScene.Name, seed: seed);
        var bank = TransportResources.Find()!;
        Sprite Picture(string name) => new(name, new Texture(name, null, 512, 384));
        var ids = Enumerable.Range(0, vehicles).Select(i => "v" + i).ToArray();
        // The five arrays run in parallel: index i in each belongs to vehicle "v" + i. Shown drops
        // the first letter of the sprite name and parses the rest, so the names must keep this
        // form.
        bank.vehicleSprites3d = [.. ids.Select(Picture)];
        bank.vehicleLights3d_1 = [.. ids.Select(id => Picture(id + "_lights1"))];
        bank.vehicleLights3d_2 = [.. ids.Select(id => Picture(id + "_lights2"))];
        bank.vehicleNameAudio3d = [.. ids.Select(id => new AudioClip(id + "_name", null, nameLength))];
        bank.vehicleSoundAudio3d = [.. ids.Select(id => new AudioClip(id + "_sound", null, soundLength))];
        SceneLoader.Load(LearnScene.Name);
        Assert.True(host.RunUntil(() => host.World.ActiveSceneName == LearnScene.Name, 1f));
        var controller = host.World.AllObjects().Select(o => o.GetComponent<LearnController>()).OfType<LearnController>().Single();
        var board = new LearnBoard(host, controller);
        // Waiting for the button to vanish first keeps the next wait from passing on a button that
        // is visible before dealing has begun.
        Assert.True(board.RunUntil(() => !board.NextButton.ActiveSelf, 1f), "the first board never started loading");
        Assert.True(board.RunUntil(() => board.NextButton.ActiveSelf, 3f), "the first board never finished loading");
        return board;
    }

    public void Run(float seconds)
    {
        // Stopping half a step early absorbs rounding in the summed time: Run(0.5f) takes 50
        // steps, not a 51st when the sum falls just short.
        var until = Host.Now + seconds - Step / 2;
        while (Host.Now < until) Host.Frame(Step);
    }

    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        var until = Host.Now + maxSeconds;
        // The condition is tested before the deadline, so one that already holds costs no frame
        // and one met on the last frame still counts.
        while (!condition())
        {
            if (Host.Now >= until) return false;
            Host.Frame(Step);
        }
        return true;
    }

    /// <summary>Runs frame by frame, recording a sample of the board after each frame.</summary>
    public List<T> Record<T>(float seconds, Func<T> sample)
    {
        // The first sample is taken before any frame, so index 0 is the state at the call.
        var samples = new List<T> { sample() };
        var until = Host.Now + seconds - Step / 2;
        while (Host.Now < until)
        {
            Host.Frame(Step);
            samples.Add(sample());
        }
        return samples;
    }

    /// <summary>
    /// Single makes this fail unless the clip was played exactly once.
    /// </summary>
    public float SoundTime(string clip) => Host.Sounds.Single(s => s.Clip == clip).Time;
}
