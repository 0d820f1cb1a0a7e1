using Engine;
using Game.App;

namespace Game.Parents;

/// <summary>The parent settings screen's way in and out: it opens behind the gate, and a change takes effect at once
/// (sound, play-time limit) or from the next start (ads, lock mode), and is kept in the user's store.</summary>
public static class ParentSettings
{
    public static IUserSettingsStore? Store { get => RunState.Current.ParentStore; set => RunState.Current.ParentStore = value; }

    public static readonly int[] PlayTimeLimits = [0, 10, 20, 30, 60];

    public static SettingsOverlay? Shown => World.Current.Overlays.OfType<SettingsOverlay>().FirstOrDefault(s => !s.Finished);

    /// <summary>Asks the gate, and opens the settings once it is passed.</summary>
    public static void Ask() => ParentGate.Ask(Open);

    public static void Open()
    {
        if (Shown is null) World.Current.Overlays.Add(new SettingsOverlay());
    }

    public static void Change(GameSettings changed)
    {
        var limitChanged = changed.PlayTimeLimitMinutes != GameSettings.Current.PlayTimeLimitMinutes;
        var languageChanged = changed.Language != GameSettings.Current.Language;
        GameSettings.Current = changed;
        if (languageChanged) SpokenLanguage.Apply();
        if (limitChanged) PlayClock.Of(World.Current)?.Restart();
        Store?.Save(changed);
    }
}
