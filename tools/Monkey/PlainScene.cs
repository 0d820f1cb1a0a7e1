namespace Monkey;

/// <summary>A scene without pieces or levels, such as the menu.</summary>
internal sealed class PlainScene(string scene) : SceneProbe
{
    public override string Scene => scene;
}
