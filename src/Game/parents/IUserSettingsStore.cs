using Game.App;

namespace Game.Parents;

/// <summary>Where the parent's settings are kept between runs, per user; the platform decides.</summary>
public interface IUserSettingsStore
{
    /// <summary>Keeps the parent's part of the settings; a failure is reported, never thrown.</summary>
    void Save(GameSettings settings);
}
