using Monkey;

var (options, error) = MonkeyOptions.Parse(args);
if (options is null)
{
    Console.Error.WriteLine(error);
    return 2;
}

var plays = new ScenePlays([new PuzzleProbe()]);
SceneBot[] allBots = [new PuzzleBot()];
var allScenes = Navigator.MenuButtons.Keys.ToArray();
var unknown = options.Scenes.Where(s => !Navigator.MenuButtons.ContainsKey(s)).ToArray();
if (unknown.Length > 0)
{
    Console.Error.WriteLine($"unknown scene {string.Join(", ", unknown)}; the scenes are {string.Join(", ", allScenes)}");
    return 2;
}
var scenes = options.Scenes.Count > 0 ? options.Scenes : allScenes;

var run = new GameRun(options, plays);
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
else next = new RandomPlayer(run, scenes).Next;

while (run.Events.Count < options.EventBudget) next();
run.Finish();

foreach (var detail in run.Findings.Details) Console.Error.WriteLine(detail);
var failed = run.Findings.Exceptions > 0 || run.Findings.Violations > 0;
if (failed) Console.Error.WriteLine($"reproduce with: dotnet run --project tools/Monkey -- {string.Join(' ', args)}");
Console.WriteLine($"events {run.Events.Count}, scene loads {run.World.SceneLoads}, levels completed {run.Levels.Completed}, exceptions {run.Findings.Exceptions}, violations {run.Findings.Violations}");
return failed ? 1 : 0;
