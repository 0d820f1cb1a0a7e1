using Game.Ads;
using Game.Catalogue;
using Game.Hints;
using Game.Minigames;
using Game.Puzzle;

namespace Game.App;

/// <summary>Every value the game keeps across scenes for a whole run, in one place so that a host, a test or the
/// monkey starts each run as fresh as a new process does.</summary>
public static class RunState
{
    /// <summary>Puts every run-wide value back as at the start of a run with these settings and ad networks
    /// (none means no ads).</summary>
    public static void Reset(GameSettings settings, Func<AdNetworkPair?>? adNetworks = null)
    {
        GameSettings.Current = settings;
        AdNetworks.Factory = adNetworks ?? (() => null);
        DisplayAds.ResetRun();
        DataFeed.data_table = new VehicleTable();
        StaticArrays.aspect = 0;
        StaticArrays.leftX = 0;
        StaticArrays.random = null;
        StaticArrays.transportList = null;
        PuzzleController.objCount = PuzzleController.PiecesPerLevel;
        PuzzleController.tweenType = 1;
        Controller.objCount = Controller.PiecesPerLevel;
        IdleHint.ResetRun();
    }
}
