/*
 * Works the voices page as a parent would, with a scripted microphone and a temporary folder for
 * the recordings. Open starts the menu, puts the store and the microphone into the run state, adds
 * the page as an overlay and steps it to the bulldozer clip. The tests then record, stop and keep
 * through the page's methods or tap its buttons by their text, and read the result from its notes,
 * the spoken names and the sounds the host played.
 */
using Engine;
using Engine.SoundFlowBackend;
using Game.App;
using Game.Languages;
using Game.Voices;

namespace Game.Tests.Voices;

public sealed class VoicesPageTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("voices-page").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>Says one word into the page, then a quiet room, a frame's worth at a time, as a sound card hands it over.</summary>
    private sealed class ScriptedMicrophone(float[] word, MicrophoneState answer = MicrophoneState.Recording) : IMicrophone
    {
        /// <summary>
        /// Next sample to hand over; it runs on past the end of the word, where Drain gives zeros.
        /// </summary>
        private int at;

        public bool Open { get; private set; }

        /// <summary>
        /// Opens for the Recording answer alone and rewinds the word, so a second recording hears
        /// it from the start. The rate asked for is not used: the word must already be at
        /// TakeShaping.SampleRate.
        /// </summary>
        public MicrophoneState Start(int sampleRate)
        {
            Open = answer == MicrophoneState.Recording;
            at = 0;
            return answer;
        }

        /// <summary>
        /// Adds a sixtieth of a second per call, however much time has passed, so the length of a
        /// take follows from the number of calls.
        /// </summary>
        public void Drain(List<float> into)
        {
            for (var i = 0; i < TakeShaping.SampleRate / 60; i++, at++) into.Add(at < word.Length ? word[at] : 0f);
        }

        public void Stop() => Open = false;
    }

    /// <summary>
    /// The store and the microphone are set before the page is made. The loop has no limit, so
    /// "&gt;" must lead to the bulldozer clip.
    /// </summary>
    private (HeadlessHost Host, VoicesOverlay Page) Open(IMicrophone microphone)
    {
        var host = GameHost.StartIn("Menu");
        RunState.Current.FamilyVoices = new FamilyVoices(root, new SoundFlowCodec());
        RunState.Current.Microphone = microphone;
        var page = new VoicesOverlay();
        host.World.Overlays.Add(page);
        while (page.Clip != "bulldozer_name") page.Buttons(1280, 720).First(b => b.Text == ">").Tap();
        return (host, page);
    }

    /// <summary>
    /// Passes the word through WAV and the codec to bring it from 44100 samples a second to the
    /// rate the microphone hands over.
    /// </summary>
    private static float[] SpokenWord()
    {
        var word = Takes.Word(0.7);
        var codec = new SoundFlowCodec();
        return codec.Decode(Takes.Wav(word), TakeShaping.SampleRate, 10)!.Samples;
    }

    [Fact]
    public void A_take_recorded_and_kept_plays_for_the_vehicle_and_the_microphone_is_open_only_while_recording()
    {
        var microphone = new ScriptedMicrophone(SpokenWord());
        var (host, page) = Open(microphone);
        Assert.False(microphone.Open);

        page.StartRecording();
        Assert.True(microphone.Open);
        // Nobody taps Stop: the take ends by itself after 4 s.
        for (var i = 0; i < 5 * 60 && page.IsRecording; i++) host.Frame();
        Assert.False(page.IsRecording);
        Assert.False(microphone.Open);
        // Keeping has to save the clip, switch the spoken name to it and play it, for the test
        // calls none of these itself.
        page.Keep();

        Assert.Equal("family/en/bulldozer_name", SpokenLanguage.Name("bulldozer")!.Name);
        Assert.Equal(1, page.RecordedCount);
        Assert.Contains(host.Sounds, s => s.Clip == "family/en/bulldozer_name");
    }

    [Fact]
    public void The_count_opens_the_list_of_every_name_and_praise_whose_names_lead_back_to_them()
    {
        var (_, page) = Open(new ScriptedMicrophone([]));
        // Finds the button by its full text, with 0 recorded out of the number of clips.
        page.Buttons(1280, 720).Single(b => b.Text == Texts.Show("voices.count", 0, SpokenLanguage.ClipNames().Count)).Tap();

        var listed = new List<string>();
        // Pages forward until as many names are read as there are clips. The length test drops "<"
        // and ">", and the Done button is left out by its text. The tap on ">" also follows the
        // last page, so that button must still be there.
        while (listed.Count < SpokenLanguage.ClipNames().Count)
        {
            var buttons = page.Buttons(1280, 720);
            listed.AddRange(buttons.Where(b => b.Text.Length > 1 && b.Text != Texts.Show("settings.done")).Select(b => b.Text));
            buttons.Single(b => b.Text == ">").Tap();
        }
        // Compares the sequences, so a name that is repeated, missing or out of order fails even
        // though the count is right.
        Assert.Equal(SpokenLanguage.ClipNames().Select(VoicesOverlay.Shown), listed);

        var tractor = Texts.Current.VehicleName("tractor");
        // Goes back at most four pages and stops where the tractor is shown; if it is not found,
        // Single throws on the next line.
        for (var back = 0; back < 4 && page.Buttons(1280, 720).All(b => b.Text != tractor); back++) page.Buttons(1280, 720).Single(b => b.Text == "<").Tap();
        page.Buttons(1280, 720).Single(b => b.Text == tractor).Tap();
        Assert.Equal("tractor_name", page.Clip);
    }

    [Theory]
    [InlineData(MicrophoneState.Missing, "voices.noMicrophone")]
    [InlineData(MicrophoneState.Busy, "voices.microphoneBusy")]
    [InlineData(MicrophoneState.Refused, "voices.microphoneRefused")]
    public void A_microphone_that_cannot_record_is_said_in_words_with_the_folder_to_bring_files_to(MicrophoneState answer, string text)
    {
        var (_, page) = Open(new ScriptedMicrophone([], answer));

        page.StartRecording();

        Assert.False(page.IsRecording);
        // Wants exactly these two notes in this order: the reason, then the folder for the page's
        // language.
        Assert.Equal([Texts.Show(text), Texts.Show("voices.folder", Path.Combine(root, "en"))], page.Notes());
    }

    [Fact]
    public void Silence_is_not_kept_and_the_page_says_why()
    {
        var (host, page) = Open(new ScriptedMicrophone(new float[TakeShaping.SampleRate]));

        page.StartRecording();
        // At one Drain a frame, 90 frames make 1.5 seconds of silence. The scripted word lasts one
        // second, and the zeros after it are silent too.
        for (var i = 0; i < 90; i++) host.Frame();
        page.StopRecording();
        page.Keep();

        Assert.Equal(Texts.Show("voices.fault.tooQuiet"), page.Notes()[0]);
        // The shipped name still answers, so Keep stored nothing from the refused take.
        Assert.Equal("bulldozer_name", SpokenLanguage.Name("bulldozer")!.Name);
    }
}
