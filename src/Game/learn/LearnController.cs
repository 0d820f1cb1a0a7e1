/*
 * Runs the board through sequences that share fields instead of passing values. BeforeFirstFrame
 * copies the picture and sound banks, fills the bag of indexes and starts the first deal, which
 * LoadObjects repeats on demand. LearnThisObject notes the tapped slot and starts two sequences
 * side by side: ZoomInActions records the slot's home and raises the veil, while ZoomOutActions
 * speaks, grows and blinks the vehicle, then sends it home. The isAnimating flag marks a running
 * show, and flyingHome lets a new tap interrupt the return without losing the home place.
 */
using System.Collections;
using Engine;
using Game.App;

namespace Game.Learn;

/// <summary>The learn board: five vehicles dealt from a bag without repeats; a tapped one flies forward over a veil,
/// says its name, sounds its engine while its lights blink, and flies back.</summary>
public sealed class LearnController : Behaviour
{
    private const int SlotsOnBoard = 5;
    private const int SlotEntries = 6;

    /// <summary>Sibling position that draws the veil, then the shown slot, above everything else on the board.</summary>
    private const int FrontSiblingIndex = 9;

    private const float FirstSlotDelay = 0.2f;
    private const float SlotStep = 0.1f;
    private const float ButtonsDelayAfterSlots = 1f;
    private const float VeilStep = 0.03f;
    private const int VeilSteps = 10;
    private const float LightsOnTime = 0.2f;
    private const float LightsOffTime = 0.1f;
    private static readonly Vector3 ShakeAmount = new(7f, 7f, 0.5f);
    private static readonly Vector3 WiggleAmount = new(0f, 0f, 8f);
    private const float WiggleSeconds = 0.4f;

    public SceneObject? DummyZoomPositionObject;
    public SceneObject? DummyDestPositionObject;
    public SceneObject? FadeScreen;
    public SceneObject[] slots = [];
    public SceneObject? nextBtn;
    public SceneObject? homeBtn;
    private Sprite[] vehicleSprites = [];
    private Sprite[] vehicleLightSprites_1 = [];
    private Sprite[] vehicleLightSprites_2 = [];
    private AudioClip[] vehicleAudioNames = [];
    private AudioClip[] vehicleAudioSounds = [];
    public AudioSource? audioSource;
    private SceneObject? currentLearnObject;
    private Color afterFadeColor;
    private Color beforeFadeColor;
    /// <summary>
    /// True from the start of a zoom until the lights stop; the flight home already counts as free,
    /// so a tap then starts a new show.
    /// </summary>
    private bool isAnimating;
    private Vector3 ZoomPos;
    private Vector3 DestPos;
    private Vector3 ZoomSize;
    /// <summary>
    /// Home place of the shown slot, kept with CurrentSize so the flight back ends where the
    /// vehicle stood.
    /// </summary>
    private Vector3 CurrentPos;
    private Vector3 CurrentSize;
    /// <summary>
    /// Bag of vehicle indexes not dealt yet. It carries over from board to board and is refilled
    /// only when empty: with 12 vehicles, two boards use 10 and the third begins with the last 2.
    /// </summary>
    private List<int> indexList = [];
    /// <summary>
    /// Vehicle index by slot; audioNames, audioSounds and vehicleLighs are filled at the same
    /// position, so a slot number finds everything about its vehicle.
    /// </summary>
    private readonly int[] currentIndexes = new int[SlotEntries];
    private readonly AudioClip?[] audioNames = new AudioClip?[SlotEntries];
    private readonly AudioClip?[] audioSounds = new AudioClip?[SlotEntries];
    private int currentSlotIndex;
    /// <summary>
    /// Slot last sent home, or -1 once a new zoom has begun. It is not cleared on arrival, which
    /// does no harm because the recorded home still fits that slot.
    /// </summary>
    private int flyingHome = -1;
    private readonly SceneObject?[] vehicleLighs = new SceneObject?[SlotEntries];
    private SceneObject? transportAssets;
    private TransportResources? transportAssetsScript;

    private Image? Veil => FadeScreen?.GetComponent<Image>();

    protected override void BeforeFirstFrame()
    {
        transportAssets = SceneObject.Find(TransportResources.ObjectName);
        transportAssetsScript = transportAssets?.GetComponent<TransportResources>();
        // Without a bank the arrays stay empty, and the board then shows no vehicles but still
        // brings back its buttons.
        if (transportAssetsScript is { } bank)
        {
            vehicleSprites = bank.vehicleSprites3d ?? [];
            vehicleLightSprites_1 = bank.vehicleLights3d_1 ?? [];
            vehicleLightSprites_2 = bank.vehicleLights3d_2 ?? [];
            vehicleAudioNames = bank.vehicleNameAudio3d ?? [];
            vehicleAudioSounds = bank.vehicleSoundAudio3d ?? [];
        }
        // Must follow the copying of the bank, since the bag gets one index for each sprite.
        LoadTheList();
        beforeFadeColor = Veil?.Color ?? Color.Black;
        ZoomPos = DummyZoomPositionObject?.Transform.Position ?? Vector3.Zero;
        DestPos = DummyDestPositionObject?.Transform.Position ?? Vector3.Zero;
        // Both colours share the veil's own tint; only the alpha differs, so a fade changes
        // opacity and never hue.
        afterFadeColor = beforeFadeColor.WithAlpha(0f);
        if (Veil is { } veil) veil.Color = afterFadeColor;
        LoadObjects();
    }

    private void LoadTheList() => indexList = [.. Enumerable.Range(0, vehicleSprites.Length)];

    public void LoadObjects()
    {
        for (var i = 0; i < SlotsOnBoard; i++) slots[i].SetActive(false);
        StartSequence(LoadObjectsRoutine());
    }

    private void EnableMenuBtns()
    {
        nextBtn?.SetActive(true);
        homeBtn?.SetActive(true);
    }

    /// <summary>
    /// Slots appear one after another, and the buttons stay hidden until the deal is done: 0.2 s,
    /// then five steps of 0.1 s, then 1 s, about 1.7 s in all.
    /// </summary>
    private IEnumerator LoadObjectsRoutine()
    {
        nextBtn?.SetActive(false);
        homeBtn?.SetActive(false);
        yield return Wait.For(FirstSlotDelay);
        for (var i = 0; i < SlotsOnBoard; i++)
        {
            // An empty bank leaves the board empty rather than dealing from nothing.
            if (vehicleSprites.Length > 0) DealInto(i);
            yield return Wait.For(SlotStep);
        }
        yield return Wait.For(ButtonsDelayAfterSlots);
        EnableMenuBtns();
    }

    /// <summary>
    /// One index picks the picture, name, sound and lights alike, so the banks must run in the same
    /// order and be as long as the sprite bank. The slot's first child must be its lights overlay.
    /// </summary>
    private void DealInto(int i)
    {
        var p = GetRandomSpriteIndex();
        var a = indexList[p];
        currentIndexes[i] = a;
        indexList.RemoveAt(p);
        var slot = slots[i];
        if (slot.GetComponent<Image>() is { } picture) picture.Sprite = vehicleSprites[a];
        audioNames[i] = vehicleAudioNames[a];
        audioSounds[i] = vehicleAudioSounds[a];
        var overlay = slot.Transform.GetChild(0).Object;
        vehicleLighs[i] = overlay;
        if (overlay.GetComponent<Image>() is { } lights) lights.Sprite = vehicleLightSprites_1[a];
        slot.SetActive(true);
        slot.GetComponent<FadeIn_UIElement>()?.FadeIn();
    }

    /// <summary>
    /// Returns a position in the bag, not a vehicle index; DealInto reads the index there before
    /// removing it.
    /// </summary>
    private int GetRandomSpriteIndex()
    {
        if (indexList.Count == 0) LoadTheList();
        return Randomness.Range(0, indexList.Count);
    }

    public void LearnThisObject(int ind)
    {
        if (isAnimating)
        {
            // One vehicle at a time; the one being shown already shakes, grows and blinks, which answers the tap.
            if (ind == currentSlotIndex) Trace.Write("answer", ("object", slots[ind].Name), ("with", "show"));
            else Wiggle(slots[ind]);
            return;
        }
        // Both sequences read the slot from this field, so it is set before they start and must
        // hold still until the show ends; the isAnimating check above sees to that.
        currentSlotIndex = ind;
        StartSequence(ZoomInActions());
        StartSequence(ZoomOutActions());
    }

    private IEnumerator ZoomInActions()
    {
        FadeScreen?.SetActive(true);
        currentLearnObject = slots[currentSlotIndex];
        // A vehicle tapped again on its way home keeps the home it is flying to.
        if (currentSlotIndex != flyingHome)
        {
            CurrentPos = currentLearnObject.Transform.Position;
            CurrentSize = currentLearnObject.Transform.LocalScale;
        }
        flyingHome = -1;
        // The zoom starts at home size. A vehicle caught on its way back may still be larger, and
        // the ScaleTo below brings it down to this size before it grows again.
        ZoomSize = CurrentSize;
        isAnimating = true;
        if (FadeScreen is not null) FadeScreen.Transform.SiblingIndex = FrontSiblingIndex;
        // The slot is moved after the veil so that it lies above it; the other order would leave
        // the vehicle dimmed.
        currentLearnObject.Transform.SiblingIndex = FrontSiblingIndex;
        var veil = Veil;
        if (veil is not null)
        {
            veil.Color = afterFadeColor;
            veil.TakesTaps = true;
        }
        Tween.MoveTo(currentLearnObject, ZoomPos);
        Tween.ScaleTo(currentLearnObject, ZoomSize);
        // Eleven passes, as both ends count: alpha goes 0, 0.1, up to 1 in about 0.33 s.
        for (var step = 0; step <= VeilSteps; step++)
        {
            if (veil is not null) veil.Color = beforeFadeColor.WithAlpha(step / (float)VeilSteps);
            yield return Wait.For(VeilStep);
        }
    }

    private IEnumerator ZoomOutActions()
    {
        var name = audioNames[currentSlotIndex];
        if (audioSource is not null)
        {
            audioSource.Clip = name;
            audioSource.Play();
        }
        // The name is heard out before the engine replaces it on the same source; a missing name
        // clip means no wait.
        yield return Wait.For(name?.Length ?? 0f);

        if (DummyZoomPositionObject is not null) DummyZoomPositionObject.Transform.LocalScale = ZoomSize;
        var sound = audioSounds[currentSlotIndex];
        var soundLength = sound?.Length ?? 0f;
        if (audioSource is not null)
        {
            audioSource.Clip = sound;
            audioSource.Play();
        }
        var slot = slots[currentSlotIndex];
        // The growth and the flight forward last exactly as long as the engine sound, and the
        // shaking goes on one second more.
        Tween.ShakeRotation(slot, ShakeAmount, soundLength + 1f);
        Tween.ScaleTo(slot, 2f * ZoomSize, soundLength, Ease.EaseInOutQuad);
        Tween.MoveTo(slot, DestPos, soundLength, Ease.EaseInOutQuad);

        // Lets the lights finish a whole cycle after the sound is found to have stopped. A cycle
        // takes 0.6 s, so a 1 s sound is still playing at 0.6, found over at 1.2, and the loop
        // ends at about 1.8. With no sound there is one cycle.
        var isAudioPlaying = true;
        if (audioSource is not { IsPlaying: true }) isAudioPlaying = false;
        while (true)
        {
            var lights = vehicleLighs[currentSlotIndex]?.GetComponent<Image>();
            var v = currentIndexes[currentSlotIndex];
            ShowLights(lights, vehicleLightSprites_1[v]);
            yield return Wait.For(LightsOnTime);
            HideLights(lights);
            yield return Wait.For(LightsOffTime);
            ShowLights(lights, vehicleLightSprites_2[v]);
            yield return Wait.For(LightsOnTime);
            HideLights(lights);
            yield return Wait.For(LightsOffTime);

            if (!isAudioPlaying) break;
            if (audioSource is not { IsPlaying: true }) isAudioPlaying = false;
        }

        // The show is over: the board takes the next tap while this vehicle flies home and the veil lifts, and a
        // new zoom takes the veil over from here.
        isAnimating = false;
        // Taps must reach the board again at once, though the veil stays visible for the length of
        // its fade.
        if (Veil is { } lifting) lifting.TakesTaps = false;
        slot = slots[currentSlotIndex];
        flyingHome = currentSlotIndex;
        Tween.MoveTo(slot, CurrentPos);
        Tween.ScaleTo(slot, CurrentSize);
        var veil = Veil;
        for (var step = 0; step <= VeilSteps; step++)
        {
            // A true flag here means a new show has begun during the fade; going on would have two
            // sequences writing the veil's colour.
            if (isAnimating) yield break;
            if (veil is not null) veil.Color = beforeFadeColor.WithAlpha(1f - step / (float)VeilSteps);
            yield return Wait.For(VeilStep);
        }
        // The last wait may also have let a new show in, and switching the screen off would take
        // away its veil.
        if (isAnimating) yield break;
        FadeScreen?.SetActive(false);
    }

    /// <summary>A tap on the veil while a vehicle is shown: the vehicle beneath wiggles, so the tap is seen, and the
    /// show goes on.</summary>
    public void TappedUnderVeil(Vector2 screen)
    {
        // The first slot in board order that contains the point answers, and only that one. The
        // shown vehicle is passed over, and a tap on empty board does nothing.
        for (var i = 0; i < SlotsOnBoard; i++)
        {
            var slot = slots[i];
            if (i == currentSlotIndex || !slot.ActiveInHierarchy || slot.GetComponent<Image>() is not { } picture || !picture.ContainsScreenPoint(screen)) continue;
            Wiggle(slot);
            return;
        }
    }

    private static void Wiggle(SceneObject slot)
    {
        // A wiggle begun mid-wiggle would settle at the tilt it began from.
        slot.Transform.LocalEulerAngles = Vector3.Zero;
        Tween.ShakeRotation(slot, WiggleAmount, WiggleSeconds);
        Trace.Write("answer", ("object", slot.Name), ("with", "wiggle"));
    }

    private static void ShowLights(Image? lights, Sprite sprite)
    {
        if (lights is null) return;
        lights.Sprite = sprite;
        lights.Enabled = true;
    }

    private static void HideLights(Image? lights)
    {
        if (lights is not null) lights.Enabled = false;
    }
}
