/*
 * Polls the back key every frame and toggles the quit dialog by whether it is visible in the
 * hierarchy; without a quitCanvas the key does nothing.
 */
using Engine;

namespace Game.App;

/// <summary>The device's back key opens and closes the quit dialog.</summary>
public sealed class BackgroundResize : Behaviour
{
    public const string ObjectName = "BackKey";

    public SceneObject? quitCanvas;

    protected override void EveryFrame()
    {
        if (!Input.BackKeyDown) return;
        if (quitCanvas is { ActiveInHierarchy: true }) HideQuitDialog();
        else ShowQuitDialog();
    }

    public void ShowQuitDialog() => quitCanvas?.SetActive(true);

    public void HideQuitDialog() => quitCanvas?.SetActive(false);
}
