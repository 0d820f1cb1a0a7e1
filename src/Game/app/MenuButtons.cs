/*
 * MenuScene fills the fields and hands the public methods to the buttons as click handlers. The
 * menu's buttons are children of this object, so switching it off and on hides and shows them
 * together.
 */
using Engine;
using Game.Parents;

namespace Game.App;

/// <summary>The menu's buttons: shown one second after the menu starts; they open games, store pages, the parent settings and the quit dialog.</summary>
public sealed class MenuButtons : Behaviour
{
    /// <summary>
    /// Set after the buttons are wired, so it is read at the tap.
    /// </summary>
    public SceneObject? quitCanvas;
    public AudioSource? audioSource;
    public AudioClip? audioclip;

    protected override void BeforeFirstFrame()
    {
        // Scheduled before the object switches itself off; the call must still arrive while it is
        // inactive.
        Schedule(EnableMenuButtons, 1f);
        Object.SetActive(false);
    }

    private void EnableMenuButtons() => Object.SetActive(true);

    private void PlaySound() => audioSource?.PlayOneShot(audioclip);

    public void LoadScene(string sceneName)
    {
        PlaySound();
        SceneLoader.Load(sceneName);
    }

    public void LoadMoreGames()
    {
        PlaySound();
        Platform.OpenWebAddress(GameSettings.Current.DeveloperStorePage);
    }

    public void RateTheApp() => Platform.OpenWebAddress(GameSettings.Current.AppStorePage);

    public void ShowQuitDialog()
    {
        PlaySound();
        quitCanvas?.SetActive(true);
    }

    public void HideQuitDialog()
    {
        PlaySound();
        quitCanvas?.SetActive(false);
    }

    public void Quit()
    {
        PlaySound();
        Platform.Quit();
    }

    public void OpenParentSettings()
    {
        PlaySound();
        ParentSettings.Ask();
    }
}
