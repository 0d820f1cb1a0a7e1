/*
 * Runs the page where a family records its own takes for the clips of the current language.
 * `Update` drains the microphone, builds the buttons for the present state and runs the callback
 * of the one tapped; `Draw` builds the same buttons again from the same fields, so picture and
 * taps agree. A take goes from `StartRecording` through `Listen` to `StopRecording`, which
 * prepares, stores and plays it, and then to `Keep` or back to `StartRecording`. `asking`,
 * `listPage`, `recording` and `take` decide which buttons exist. After a save or removal,
 * `SpokenLanguage.UseFamilyVoices` is called.
 */
using Engine;
using Game.App;
using Game.Languages;
using Game.Parents;

namespace Game.Voices;

/// <summary>"Our voices", from the parent settings: every name and praise of the language shown one at a time, with
/// what plays now; a take recorded, heard, then kept or tried again; a kept one removed. "Record them all" walks on
/// to the next after each kept take. The microphone is open only between Record and Stop, or 4 s.</summary>
public sealed class VoicesOverlay : Overlay
{
    /// <summary>
    /// Times the sample rate this is the most samples a take may hold: `Listen` stops there and
    /// `StopRecording` cuts off what arrived beyond it.
    /// </summary>
    public const double LongestTakeSeconds = 4;

    /// <summary>How many names the list shows at once: four across, so a long compound name ("Transporthubschrauber")
    /// is shown at a readable size, seven down.</summary>
    private const int ListColumns = 4;
    private const int ListRows = 7;
    /// <summary>
    /// 4 x 7 = 28, so clip 30 stands on page 1, counted from zero.
    /// </summary>
    private const int ListPerPage = ListColumns * ListRows;

    private static readonly Color Veil = new(0.05f, 0.07f, 0.12f, 0.9f);
    private static readonly Color Card = Color.FromHex(0xF4F6FA);
    private static readonly Color Ink = Color.FromHex(0x2B2B3A);
    private static readonly Color Idle = Color.FromHex(0xD9DFEA);
    private static readonly Color Chosen = Color.FromHex(0x3A7BD5);
    private static readonly Color Meter = Color.FromHex(0x3CB371);

    private readonly ButtonTaps taps = new();
    /// <summary>
    /// Refilled each frame in the order of the buttons, so an index into one is an index into the
    /// other.
    /// </summary>
    private readonly List<Rect> areas = [];
    private string? traced;
    /// <summary>
    /// Raw samples of the running take, emptied when a new recording has started and not when one
    /// stops.
    /// </summary>
    private readonly List<float> recorded = [];
    private readonly Dictionary<string, Sprite> pictures;
    private List<string> clips = SpokenLanguage.ClipNames();
    /// <summary>
    /// Index into `clips`; `Step` wraps it round at both ends.
    /// </summary>
    private int at;
    /// <summary>
    /// Null while a single clip is shown, otherwise the zero-based page of the list.
    /// </summary>
    private int? listPage;
    /// <summary>
    /// Only makes `Keep` go on to the next clip; it starts no recording by itself.
    /// </summary>
    private bool walking;
    private bool asking;
    private bool recording;
    private float level;
    /// <summary>
    /// The encoded take waiting for a decision; null means there is nothing to keep, and the
    /// buttons for keeping it are not offered.
    /// </summary>
    private byte[]? take;
    /// <summary>
    /// Outlives `take`, so that `Close` can still delete the file after the take was kept or
    /// dropped.
    /// </summary>
    private string? takeFile;
    private string? message;

    public VoicesOverlay()
    {
        Modal = true;
        // Names are grouped in lower case first, because two that differ only in case would make
        // `ToDictionary` throw; the first of them wins.
        pictures = Assets.Sprites("bank/vehicles").GroupBy(s => s.Name.ToLowerInvariant()).ToDictionary(g => g.Key, g => g.First());
    }

    private static FamilyVoices? Family => RunState.Current.FamilyVoices;

    private static string Code => SpokenLanguage.Code;

    public string Clip => clips[at];

    public bool IsRecording => recording;

    /// <summary>A word under what the page shows the current clip by: the vehicle's shown name or the praise.</summary>
    public static string Shown(string clip)
    {
        var language = Texts.Current;
        // "tram_name" is looked up as "tram"; a vehicle without a name in this language is shown
        // by its clip name.
        if (clip.EndsWith("_name", StringComparison.Ordinal)) return language.VehicleName(clip[..^"_name".Length]) ?? clip;
        // Praise clips count from one and the list from zero: "praise_3" shows `Praise[2]`. A
        // number outside the list, or no number, gives the clip name back.
        return int.TryParse(clip["praise_".Length..], out var n) && n >= 1 && n <= language.Praise.Count ? language.Praise[n - 1] : clip;
    }

    /// <summary>
    /// False as well when there are no family voices at all.
    /// </summary>
    private bool IsOurs(string clip) => Family?.Kept(Code, clip) is not null;

    public int RecordedCount => clips.Count(IsOurs);

    public override void Update(float realSeconds, InputState input)
    {
        // Listening comes before the buttons are built, so a take that reaches its limit in this
        // frame already changes what can be tapped.
        if (recording) Listen();
        if (input.BackPressed || input.KeysPressed.Contains(Key.Escape))
        {
            // Returning here keeps a tap of the same frame from acting on a page that is closed.
            Close();
            return;
        }
        var buttons = Buttons(Screen.Width, Screen.Height);
        Painter.TraceButtons($"voices {Clip}", buttons, ref traced);
        areas.Clear();
        foreach (var b in buttons) areas.Add(b.Area);
        // A negative index means no button was tapped.
        if (taps.Tapped(input, areas) is var tapped and >= 0) buttons[tapped].Tap();
    }

    private void Listen()
    {
        var before = recorded.Count;
        RunState.Current.Microphone!.Drain(recorded);
        // Only samples that came in since the last call, and at most the last twentieth of a
        // second, so the meter follows the voice and not the whole take.
        var recent = recorded.Skip(Math.Max(before, recorded.Count - TakeShaping.SampleRate / 20)).ToArray();
        // The mean square in decibels, with -60 dB as 0 and 0 dB as 1: a mean square of 0.001 is
        // -30 dB and fills half the meter. The tiny addend keeps the logarithm finite in full
        // silence. With no new samples the level stays as it was.
        if (recent.Length > 0) level = (float)Math.Clamp((10 * Math.Log10(recent.Average(s => s * (double)s) + 1e-12) + 60) / 60, 0, 1);
        if (recorded.Count >= LongestTakeSeconds * TakeShaping.SampleRate) StopRecording();
    }

    public void StartRecording()
    {
        // The last message and any take not yet kept are dropped first, so trying again never
        // leaves the old take to be kept if the microphone fails.
        message = null;
        take = null;
        // Family voices are required too, because `StopRecording` encodes with their codec.
        if (RunState.Current.Microphone is not { } microphone || Family is null)
        {
            message = Texts.Show("voices.noMicrophone");
            return;
        }
        var state = microphone.Start(TakeShaping.SampleRate);
        Trace.Write("voices", ("what", "microphone"), ("state", state.ToString()), ("clip", Clip));
        if (state != MicrophoneState.Recording)
        {
            message = Texts.Show(state switch { MicrophoneState.Busy => "voices.microphoneBusy", MicrophoneState.Refused => "voices.microphoneRefused", _ => "voices.noMicrophone" });
            return;
        }
        recorded.Clear();
        recording = true;
    }

    public void StopRecording()
    {
        // A second call does nothing, so the button and the time limit may both ask for the stop.
        if (!recording) return;
        var microphone = RunState.Current.Microphone!;
        // Drained once more before stopping, to take in what arrived after the last `Listen`.
        microphone.Drain(recorded);
        microphone.Stop();
        recording = false;
        level = 0;
        Trace.Write("voices", ("what", "stopped"), ("seconds", recorded.Count / (double)TakeShaping.SampleRate), ("clip", Clip));
        // A drain can bring more than was missing, so a longer recording is cut to its first four
        // seconds.
        var samples = recorded.Count > LongestTakeSeconds * TakeShaping.SampleRate ? recorded.GetRange(0, (int)(LongestTakeSeconds * TakeShaping.SampleRate)) : recorded;
        var (vorbis, seconds, fault) = BroughtFile.Prepare(new DecodedAudio([.. samples], TakeShaping.SampleRate, Cut: false), Family!.Codec);
        Trace.Write("voices", ("what", fault is null ? "take" : "refused"), ("fault", fault?.ToString()), ("clip", Clip));
        // `take` is still null from `StartRecording`, so a refused recording shows its reason and
        // leaves recording again on offer.
        if (fault is { } why)
        {
            message = Texts.Show(TakeFaults.TextKey(why));
            return;
        }
        take = vorbis;
        // The process id keeps two running games from writing the same file; within one game each
        // take overwrites the one before.
        takeFile = Path.Combine(Path.GetTempPath(), $"toddler-vehicles-take-{Environment.ProcessId}.ogg");
        File.WriteAllBytes(takeFile, take!);
        OverlaySound.Play(new AudioClip(FamilyVoices.ClipName(Code, Clip), takeFile, seconds));
    }

    public void Keep()
    {
        if (take is null) return;
        var saved = Family!.Save(Code, Clip, take);
        Trace.Write("voices", ("what", saved ? "kept" : "unsaved"), ("clip", Clip));
        // While walking, `Step` clears this message again; `Notes` then reports `SaveFailure` in
        // its place.
        if (!saved) message = Texts.Show("voices.unwritable", Family.SaveFailure ?? Family.Folder(Code));
        take = null;
        SpokenLanguage.UseFamilyVoices();
        if (walking) Step(1);
    }

    private void Step(int by)
    {
        // Take and message belong to the clip being left, so neither may follow to the next one.
        take = null;
        message = null;
        // Adding the count keeps the remainder from going negative: of 10 clips, -1 from clip 0
        // gives 9. It needs at least one clip and a step back of no more than the count.
        at = (at + by + clips.Count) % clips.Count;
    }

    private void Close()
    {
        // Closing in the middle of a recording releases the microphone without making a take of
        // it.
        if (recording)
        {
            RunState.Current.Microphone!.Stop();
            recording = false;
        }
        if (takeFile is not null) File.Delete(takeFile);
        Finished = true;
    }

    private static Rect Panel(int width, int height)
    {
        // Each side is bounded by the view and by the other side: 1920 x 1080 gives 1620 x 1015.2,
        // and 1080 x 1920 gives 1015.2 x 1116.7.
        var w = MathF.Min(width * 0.94f, height * 1.5f);
        var h = MathF.Min(height * 0.94f, w * 1.1f);
        return new Rect((width - w) / 2, (height - h) / 2, w, h);
    }

    /// <summary>Every button on a view of this size, with what a tap on it does.</summary>
    public List<SettingsButton> Buttons(int width, int height)
    {
        var panel = Panel(width, height);
        var tall = panel.Height * 0.075f;
        var gap = tall * 0.25f;
        var buttons = new List<SettingsButton>();

        // Shares nine tenths of the panel's width equally among the choices, with `y` as the
        // middle of the row: three choices on a panel 1000 wide with gaps of 20 get about 287
        // each.
        void Row(float y, params (string Text, bool Selected, Action Tap)[] choices)
        {
            var span = panel.Width * 0.9f;
            var each = (span - gap * (choices.Length - 1)) / choices.Length;
            for (var i = 0; i < choices.Length; i++)
                buttons.Add(new SettingsButton("", choices[i].Text, new Rect(panel.X + panel.Width * 0.05f + i * (each + gap), y - tall / 2, each, tall), choices[i].Selected, choices[i].Tap));
        }

        // Checked before everything else, so while the question stands only yes and no can be
        // tapped.
        if (asking)
        {
            Row(panel.Y + panel.Height * 0.6f, (Texts.Show("voices.yes"), true, () =>
            {
                // All clips are removed first and the voices refreshed once afterwards.
                foreach (var clip in clips) Family?.Remove(Code, clip);
                asking = false;
                SpokenLanguage.UseFamilyVoices();
            }
            ), (Texts.Show("voices.no"), false, () => asking = false));
            return buttons;
        }

        if (listPage is { } page) return List(panel, page, tall, gap, buttons, Row);

        // The count opens the list of every name and praise, each marked once it is recorded.
        var countWidth = panel.Width * 0.4f;
        // Opens on the page that holds the current clip.
        buttons.Add(new SettingsButton("", Texts.Show("voices.count", RecordedCount, clips.Count),
            new Rect(panel.Centre.X - countWidth / 2, panel.Y + panel.Height * 0.12f - tall * 0.4f, countWidth, tall * 0.8f), false, () => listPage = at / ListPerPage));

        var cardY = panel.Y + panel.Height * 0.33f;
        var arrow = tall * 1.2f;
        buttons.Add(new SettingsButton("", "<", new Rect(panel.X + panel.Width * 0.05f, cardY - tall / 2, arrow, tall), false, () => Step(-1)));
        buttons.Add(new SettingsButton("", ">", new Rect(panel.X + panel.Width * 0.95f - arrow, cardY - tall / 2, arrow, tall), false, () => Step(1)));

        var actions = panel.Y + panel.Height * 0.58f;
        // The order matters: a running recording hides the rest, and a take not yet kept goes
        // before the clip already kept, so it can be judged first.
        if (recording)
            Row(actions, (Texts.Show("voices.stop"), true, StopRecording));
        else if (take is not null)
            Row(actions, (Texts.Show("voices.hear"), false, () => OverlaySound.Play(new AudioClip(FamilyVoices.ClipName(Code, Clip), takeFile, (float)MediaInfo.SoundLength(takeFile!)!))),
                (Texts.Show("voices.keep"), true, Keep), (Texts.Show("voices.again"), false, StartRecording));
        else if (IsOurs(Clip))
            Row(actions, (Texts.Show("voices.hear"), false, Hear), (Texts.Show("voices.record"), true, StartRecording), (Texts.Show("voices.remove"), false, () =>
            {
                Family?.Remove(Code, Clip);
                SpokenLanguage.UseFamilyVoices();
            }
            ));
        else
            Row(actions, (Texts.Show("voices.hear"), false, Hear), (Texts.Show("voices.record"), true, StartRecording));

        var bottom = panel.Y + panel.Height * 0.9f;
        Row(bottom - tall * 1.25f, (Texts.Show("voices.recordAll"), walking, () => walking = !walking), (Texts.Show("voices.lookForNew"), false, () =>
        {
            SpokenLanguage.Apply();
            clips = SpokenLanguage.ClipNames();
            Trace.Write("voices", ("what", "looked"), ("refused", Family?.Refused.Count ?? 0));
        }
        ), (Texts.Show("voices.removeAll"), false, () => asking = true));
        Row(bottom, (Texts.Show("settings.done"), true, Close));
        return buttons;
    }

    private List<SettingsButton> List(Rect panel, int page, float tall, float gap, List<SettingsButton> buttons, Action<float, (string, bool, Action)[]> row)
    {
        // Rounded up, so a part-filled last page counts: 57 clips make 3 pages, 28 make 1.
        var pages = (clips.Count + ListPerPage - 1) / ListPerPage;
        var left = panel.X + panel.Width * 0.05f;
        var top = panel.Y + panel.Height * 0.14f;
        var width = (panel.Width * 0.9f - gap * (ListColumns - 1)) / ListColumns;
        var height = (panel.Height * 0.64f - gap * (ListRows - 1)) / ListRows;
        for (var i = page * ListPerPage; i < Math.Min(clips.Count, (page + 1) * ListPerPage); i++)
        {
            var cell = i - page * ListPerPage;
            // A `for` loop has one variable for all its rounds, so without this copy every tap
            // would use its final value.
            var index = i;
            // Filled row by row: cell 5 stands in column 1 of row 1, both counted from zero.
            var area = new Rect(left + cell % ListColumns * (width + gap), top + cell / ListColumns * (height + gap), width, height);
            buttons.Add(new SettingsButton("", Shown(clips[i]), area, IsOurs(clips[i]), () =>
            {
                listPage = null;
                // The difference is taken at the tap, so `Step` lands on this clip and also clears
                // take and message.
                Step(index - at);
            }));
        }
        // Both arrows wrap round: back from page 0 of 3 leads to page 2.
        row(panel.Y + panel.Height * 0.9f, [("<", false, () => listPage = (page + pages - 1) % pages), (Texts.Show("settings.done"), true, Close), (">", false, () => listPage = (page + 1) % pages)]);
        return buttons;
    }

    private void Hear() => OverlaySound.Play($"{SpokenLanguage.Folder}/{Clip}");

    /// <summary>What the page says under the card: why a take was not kept, the microphone, the folder, the files
    /// that could not be used.</summary>
    public List<string> Notes()
    {
        var notes = new List<string>();
        if (message is not null) notes.Add(message);
        if (Family is { } family)
        {
            // Left out when a message is already shown, so one failed save is not reported twice.
            if (family.SaveFailure is { } folder && message is null) notes.Add(Texts.Show("voices.unwritable", folder));
            notes.Add(Texts.Show("voices.folder", family.Folder(Code)));
            // At most three refused files, to fit the little room under the card.
            notes.AddRange(family.Refused.Take(3).Select(r => $"{Path.GetFileName(r.File)}: {Texts.Show(TakeFaults.TextKey(r.Fault))}"));
        }
        return notes;
    }

    public override void Draw(IGraphicsBackend graphics, int width, int height)
    {
        Painter.Backdrop(graphics, width, height, Veil);
        var panel = Panel(width, height);
        var text = panel.Height * 0.04f;
        Painter.Panel(graphics, panel, text, Card);
        graphics.DrawText(Texts.Show("voices.title"), new Vector2(panel.Centre.X, panel.Y + panel.Height * 0.06f), text * 1.4f, Ink, panel.Width * 0.9f);
        if (asking)
        {
            graphics.DrawText(Texts.Show("voices.removeAllAsk"), new Vector2(panel.Centre.X, panel.Y + panel.Height * 0.4f), text, Ink, panel.Width * 0.85f);
        }
        else if (listPage is null)
        {
            // The same height as the arrows in `Buttons`; move both together.
            var cardY = panel.Y + panel.Height * 0.33f;
            var pictureHeight = panel.Height * 0.2f;
            // Praise has no picture, and a vehicle without one shows only its label.
            if (Clip.EndsWith("_name", StringComparison.Ordinal) && pictures.TryGetValue(Clip[..^"_name".Length], out var picture))
            {
                // The width follows from the fixed height, keeping the picture's proportions.
                var w = pictureHeight * picture.Texture.Width / picture.Texture.Height;
                var centre = new Vector2(panel.Centre.X, cardY - pictureHeight * 0.15f);
                graphics.DrawQuad(picture.Texture, centre + new Vector2(-w / 2, -pictureHeight / 2), centre + new Vector2(w / 2, -pictureHeight / 2),
                    centre + new Vector2(w / 2, pictureHeight / 2), centre + new Vector2(-w / 2, pictureHeight / 2), Color.White);
            }
            var label = IsOurs(Clip) ? $"{Shown(Clip)} ({Texts.Show("voices.ours")})" : Shown(Clip);
            graphics.DrawText(label, new Vector2(panel.Centre.X, cardY + pictureHeight * 0.55f), text * 1.1f, Ink, panel.Width * 0.7f);
            if (recording)
            {
                var meter = new Rect(panel.X + panel.Width * 0.2f, panel.Y + panel.Height * 0.5f, panel.Width * 0.6f, text * 0.5f);
                graphics.DrawRectangle(meter, Idle);
                graphics.DrawRectangle(new Rect(meter.X, meter.Y, meter.Width * level, meter.Height), Meter);
            }
            // The notes share the room between the card's buttons and the row under them, broken into lines there.
            var notes = Notes();
            if (notes.Count > 0)
            {
                var set = TextBlock.Column(graphics, notes, text * 0.75f, panel.Width * 0.92f, panel.Height * 0.14f);
                TextBlock.Draw(graphics, set.Lines, new Vector2(panel.Centre.X, panel.Y + panel.Height * 0.695f), set.Size, Ink, panel.Width * 0.92f);
            }
        }
        // Drawn last, over the panel; on the list page these buttons are all there is below the
        // title.
        Painter.Buttons(graphics, Buttons(width, height), text * 0.85f, Idle, Chosen, Ink);
    }
}
