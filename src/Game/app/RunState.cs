using Engine;
using Game.Ads;
using Game.Catalogue;
using Game.Levels;
using Game.Minigames;
using Game.Parents;
using Game.Puzzle;
using Game.Voices;

namespace Game.App;

/// <summary>Every value the game keeps across scenes for a whole run. It lives on the world, so each world (a host, a
/// test, the monkey) starts as fresh as a new process does; the game's static names read and write the current
/// world's copy.</summary>
public sealed class RunState
{
    private VehicleTable? catalogue;
    private GrowingLevels? growing;

    public RunState() : this(new GameSettings())
    {
    }

    /// <param name="adNetworks">Where the ad controller gets its networks; none means no ads.</param>
    public RunState(GameSettings settings, Func<AdNetworkPair?>? adNetworks = null, IUserSettingsStore? parentStore = null)
    {
        Settings = settings;
        AdNetworks = adNetworks ?? (() => null);
        ParentStore = parentStore;
    }

    public static RunState Current => World.Current.State<RunState>();

    public GameSettings Settings { get; set; }
    public Func<AdNetworkPair?> AdNetworks { get; set; }
    public IUserSettingsStore? ParentStore { get; set; }

    /// <summary>Where the games that grow keep their standing; set before the first level is played.</summary>
    public ILevelStore? LevelStore { get; set; }

    public GrowingLevels Growing => growing ??= new GrowingLevels(LevelStore);

    /// <summary>The family's own recordings; none where the platform keeps no folder for them.</summary>
    public FamilyVoices? FamilyVoices { get; set; }

    /// <summary>The sound input the recording page opens while it records; none where there is no way to one.</summary>
    public IMicrophone? Microphone { get; set; }

    // Made on first use: building the table's types is slow enough to keep off the path that opens the window.
    public VehicleTable Catalogue => catalogue ??= new VehicleTable();

    public float Aspect { get; set; }
    public float LeftX { get; set; }
    public System.Random? MapRandom { get; set; }
    public List<string>? TransportList { get; set; }
    public int PuzzlePiecesLeft { get; set; } = PuzzleController.PiecesPerLevel;
    public int PuzzleTweenType { get; set; } = 1;
    public int MapPiecesLeft { get; set; } = Controller.PiecesPerLevel;

    /// <summary>The games whose first level has been played since start-up.</summary>
    internal HashSet<string> GamesStarted { get; } = [];

    internal DisplayAds.RunWide Ads { get; } = new();

    /// <summary>Gives <paramref name="world"/> this run, in place of any it had.</summary>
    public RunState For(World world)
    {
        world.GiveState(this);
        return this;
    }
}
