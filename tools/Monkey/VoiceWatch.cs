using Engine;
using Game.App;
using Game.Catalogue;

namespace Monkey;

/// <summary>Listens for the run's language: every vehicle has its name clip in the language's own folder, and no
/// spoken clip of another language ever plays.</summary>
internal sealed class VoiceWatch(string code)
{
    private readonly string own = Normalise($"/voices/{code}/");

    public int Spoken { get; private set; }

    /// <summary>Vehicles without a name clip of the language, once the catalogue is bound.</summary>
    public IEnumerable<string> Missing() =>
        DataFeed.data_table.AllRows.Where(r => r.VehicleName?.Path is not { } path || !Normalise(path).Contains(own, StringComparison.Ordinal))
            .Select(r => $"{r.Name} has no name clip in {code}");

    public string? Played(AudioClip clip)
    {
        if (clip.Path is not { } path || !Normalise(path).Contains("/voices/", StringComparison.Ordinal)) return null;
        Spoken++;
        return Normalise(path).Contains(own, StringComparison.Ordinal) ? null : $"{clip.Name} was spoken from another language's clips ({path}), not {SpokenLanguage.Folder}";
    }

    private static string Normalise(string path) => path.Replace('\\', '/');
}
