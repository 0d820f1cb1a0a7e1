using Engine;

namespace Game.App;

/// <summary>Moves a held piece so that its centre sits under the pointer, keeping its depth. The pointer is the
/// first touch on a touch device, else the mouse; a frame without a touch leaves the piece where it is.</summary>
public static class PointerFollow
{
    public static void Move(Transform piece, bool isTouchDevice)
    {
        if (Camera.Main is not { } camera) return;
        var depth = camera.WorldToScreenPoint(piece.Position).Z;
        Vector2 pointer;
        if (isTouchDevice)
        {
            if (Input.TouchCount == 0) return;
            pointer = Input.GetTouch(0).Position;
        }
        else
        {
            pointer = Input.MousePosition;
        }
        piece.Position = camera.ScreenToWorldPoint(new Vector3(pointer, depth));
    }
}
