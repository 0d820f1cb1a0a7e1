/*
 * Checks the command line, boots the run, sends events until the budget is used up and reports.
 * Bad arguments end with exit code 2, a run with findings with 1 and one without with 0. With
 * --bot the scene bots make the moves, otherwise the random player does. Findings and statistics
 * go to standard error, and the one-line summary to standard output.
 */
using Game;
using Monkey;

var (options, error) = MonkeyOptions.Parse(args);
if (options is null)
{
    Console.Error.WriteLine(error);
    return 2;
}

SceneBot[] playingBots = [new PuzzleBot(), new SortingBot(), new LearnBot(), new MapShadowsBot()];
// A scene's own bot comes first, then a tap bot if its rules define taps; scenes with neither
// yield null, which OfType drops.
SceneBot[] allBots =
[
    .. GameScenes.All.Select(s => playingBots.FirstOrDefault(b => b.Scene == s.Name) ?? (s.Play.Taps is { } taps ? new TapBot(s.Name, taps) : null)).OfType<SceneBot>(),
];
var allScenes = Navigator.MenuButtons.Keys.ToArray();
var unknown = options.Scenes.Where(s => !Navigator.MenuButtons.ContainsKey(s)).ToArray();
if (unknown.Length > 0)
{
    Console.Error.WriteLine($"unknown scene {string.Join(", ", unknown)}; the scenes are {string.Join(", ", allScenes)}");
    return 2;
}
var scenes = options.Scenes.Count > 0 ? options.Scenes : allScenes;
var languages = Game.Languages.LanguageSet.Of(options.AssetRoot ?? RepositoryRoot.Assets);
if (languages.Find(options.Language) is not { } language)
{
    Console.Error.WriteLine($"--language {options.Language} is not shipped; the languages are {string.Join(", ", languages.Codes)}");
    return 2;
}
// From here on the code is spelled as the language set has it, not as it was typed.
options = options with { Language = language.Code };

var run = new MonkeyRun(options);
// Booting is itself an event and uses one of the budget, so --events 1 does nothing more.
run.Boot();
Action next;
if (options.Bot)
{
    var bots = allBots.Where(b => scenes.Contains(b.Scene)).ToArray();
    if (bots.Length == 0)
    {
        Console.Error.WriteLine($"no bot plays {string.Join(", ", scenes)}");
        return 2;
    }
    next = new Bot(run, bots).Next;
}
else next = new MonkeyPlayer(run, scenes).Next;

while (run.Events.Count < options.EventBudget) next();
// Must come before the report, as the leak checks can still add violations that decide the exit
// code.
run.Finish();

foreach (var detail in run.Findings.Details) Console.Error.WriteLine(detail);
Console.Error.WriteLine($"seed {options.Seed}, game time {run.World.TimeExact:F0} s, frames {run.World.FrameCount}, ads closed {run.Ads.Closed}, quits asked {run.Platform.Quits}, addresses opened {run.Platform.AddressesOpened}");
Console.Error.WriteLine($"after each load: {run.LeakSummary}");
var failed = run.Findings.Exceptions > 0 || run.Findings.Violations > 0;
if (failed) Console.Error.WriteLine($"reproduce with: dotnet run --project tools/Monkey -- {string.Join(' ', args)}");
Console.WriteLine($"events {run.Events.Count}, scene loads {run.World.SceneLoads}, levels completed {run.Levels.Completed}, voice clips {run.Voices.Spoken} in {options.Language}, exceptions {run.Findings.Exceptions}, violations {run.Findings.Violations}");
return failed ? 1 : 0;
