using Engine;
using Game;
using Game.Scenes;

namespace Monkey;

/// <summary>Moves between scenes the way a player does: the home button, then a menu button.</summary>
internal sealed class Navigator(Driver driver, AdCloser ads)
{
    public const string Menu = MenuScene.Name;
    private const string Home = "HomeButton";
    private const string QuitDialog = "QuitDialog";
    private const string QuitNo = "No";
    private const float PatienceSeconds = 15f;

    public static readonly IReadOnlyDictionary<string, string> MenuButtons =
        GameScenes.All.Where(s => s.Button is not null).ToDictionary(s => s.Name, s => s.Button!.ObjectName);

    private World World => driver.World;

    /// <summary>Goes to the scene; false if it could not be reached (the reason is then for the run to judge).</summary>
    public bool GoTo(string scene)
    {
        if (World.ActiveSceneName == scene) return true;
        if (World.ActiveSceneName != Menu && !ReachMenu()) return false;
        if (scene == Menu) return true;
        var name = MenuButtons[scene];
        return Press(name, () => World.ActiveSceneName == scene);
    }

    /// <summary>Taps a button until it does its work: the menu's buttons wake a second after it opens, and the
    /// learn board's veil covers its home button while a vehicle is shown.</summary>
    private bool Press(string button, Func<bool> done)
    {
        var giveUp = World.TimeExact + PatienceSeconds;
        while (World.TimeExact < giveUp)
        {
            if (!Until(() => ScreenTargets.Element(World, button) is not null, 3f)) return false;
            CancelQuitDialog();
            driver.Tap(ScreenTargets.Element(World, button)!.ScreenCentre);
            if (Until(done, 0.5f)) return true;
        }
        return false;
    }

    private bool ReachMenu()
    {
        if (!Until(() => World.ActiveSceneName == Menu || ScreenTargets.Element(World, Home) is not null, 3f)) return false;
        if (World.ActiveSceneName == Menu) return true;
        return Press(Home, () => World.ActiveSceneName == Menu);
    }

    /// <summary>Closes the quit dialog with its "no", if it is open.</summary>
    public bool CancelQuitDialog()
    {
        if (ScreenTargets.Element(World, QuitNo) is not { } no || SceneObject.Find(QuitDialog) is not { ActiveInHierarchy: true }) return false;
        driver.Tap(no.ScreenCentre);
        return true;
    }

    private bool Until(Func<bool> condition, float seconds)
    {
        ads.CloseIfShown();
        return driver.RunUntil(() =>
        {
            ads.CloseIfShown();
            return condition();
        }, seconds);
    }
}
