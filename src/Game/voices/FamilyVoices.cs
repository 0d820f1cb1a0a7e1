using Engine;
using Game.Languages;

namespace Game.Voices;

/// <summary>A family's own recordings of the names and praise, per language, in a folder of the user's. Files a
/// parent brings are read and never changed; what the game plays is its own shaped copy of each, in the folder's
/// <see cref="KeptFolderName"/>, where the takes recorded in the game are saved too. A save writes a temporary file
/// and renames it, so the clip before stays whole until the new one is.</summary>
/// <param name="root">The folder that holds a folder per language code.</param>
/// <param name="replace">Renames a finished temporary file over the clip it replaces.</param>
/// <param name="report">Where a file that is not used and a save that failed are told; the log by default.</param>
public sealed class FamilyVoices(string root, ISoundCodec codec, Action<string, string>? replace = null, Action<string>? report = null)
{
    private readonly Action<string> report = report ?? Log.Warn;

    public const string KeptFolderName = "kept";

    private readonly List<(string File, TakeFault Fault)> refused = [];
    private bool unwritable;

    public string Root => root;

    public ISoundCodec Codec => codec;

    public string Folder(string code) => Path.Combine(root, code);

    /// <summary>The brought files of the last look that could not be used, each with why.</summary>
    public IReadOnlyList<(string File, TakeFault Fault)> Refused => refused;

    /// <summary>Set once a save has failed: the page says so once, and keeps what it has until the game ends.</summary>
    public string? SaveFailure { get; private set; }

    /// <summary>The trace's and the page's name of a family clip, apart from the shipped one's.</summary>
    public static string ClipName(string code, string clip) => $"family/{code}/{clip}";

    private string KeptFile(string code, string clip) => Path.Combine(Folder(code), KeptFolderName, clip + ".ogg");

    /// <summary>Shapes every brought file of the language that is newer than its kept copy, and plays each kept
    /// clip in place of the shipped one of the same name in <paramref name="store"/>.</summary>
    public void Look(AssetStore store, string code, IReadOnlyCollection<string> clipNames)
    {
        refused.Clear();
        var folder = Folder(code);
        if (Directory.Exists(folder))
        {
            foreach (var file in Directory.GetFiles(folder).Order(StringComparer.Ordinal))
            {
                var name = Path.GetFileName(file);
                if (name.StartsWith('.') || name.EndsWith(WholeFile.TemporaryEnding, StringComparison.Ordinal)) continue;
                Bring(file, code, clipNames);
            }
        }
        Install(store, code, clipNames);
    }

    /// <summary>Plays each kept clip in place of the shipped one of the same name, and the shipped one where none is kept.</summary>
    public void Install(AssetStore store, string code, IReadOnlyCollection<string> clipNames)
    {
        foreach (var clip in clipNames) store.StandIn($"voices/{code}/{clip}", Kept(code, clip));
    }

    private void Bring(string file, string code, IReadOnlyCollection<string> clipNames)
    {
        var clip = BroughtFile.ClipOf(Path.GetFileName(file), clipNames);
        if (clip is not null && File.Exists(KeptFile(code, clip)) && File.GetLastWriteTimeUtc(KeptFile(code, clip)) >= File.GetLastWriteTimeUtc(file)) return;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Refuse(file, TakeFault.Unreadable);
            return;
        }
        var (vorbis, _, fault) = BroughtFile.Prepare(Path.GetFileName(file), bytes, clipNames, codec);
        if (fault is { } why) Refuse(file, why);
        else Save(code, clip!, vorbis!);
    }

    private void Refuse(string file, TakeFault fault)
    {
        refused.Add((file, fault));
        report($"{file} is not used as a family voice: {LanguageSet.Current.English.Text(TakeFaults.TextKey(fault))}");
    }

    /// <summary>The kept clip that plays for <paramref name="clip"/>, if there is one.</summary>
    public AudioClip? Kept(string code, string clip)
    {
        var file = KeptFile(code, clip);
        if (!File.Exists(file)) return null;
        try
        {
            return MediaInfo.SoundLength(file) is { } length ? new AudioClip(ClipName(code, clip), file, length) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Keeps an encoded clip; false, and the page told once, when the folder cannot be written.</summary>
    public bool Save(string code, string clip, byte[] vorbis)
    {
        var target = KeptFile(code, clip);
        try
        {
            WholeFile.Write(target, stream => stream.Write(vorbis), replace);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!unwritable) report($"the family's recordings could not be saved in {Path.GetDirectoryName(target)} ({e.Message})");
            unwritable = true;
            SaveFailure = Path.GetDirectoryName(target);
            return false;
        }
    }

    /// <summary>Removes the game's copy of one clip; a parent's own file stays where it is.</summary>
    public void Remove(string code, string clip)
    {
        try
        {
            File.Delete(KeptFile(code, clip));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            report($"{KeptFile(code, clip)} could not be removed ({e.Message})");
        }
    }
}
