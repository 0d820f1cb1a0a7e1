/*
 * Runs the program from its arguments to its exit code. Main first puts the log in place, then
 * checks the assets, parses the options and answers the ones that only print. Otherwise it layers
 * the settings, gathers what a run needs in a RunState and hands over to HeadlessRun or
 * WindowedRun, whose result it returns. A StartupError from any of these steps ends in one line on
 * standard error, perhaps a dialog, and StartupError.ExitCode.
 */
using Desktop.Ads;
using Engine;
using Game.Ads;
using Game;
using Game.App;
using Game.Voices;
using Engine.SoundFlowBackend;
using Game.Languages;

namespace Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        ProcessClock.Start();
        var log = new ErrorLog(ErrorLog.DefaultPath(Environment.GetEnvironmentVariable), () => DateTimeOffset.Now, Console.Error);
        // Comes before the checks below, so that whatever they report reaches the log as well as
        // the terminal.
        Console.SetError(log);
        try
        {
            // Has to pass before the languages are read from the same folder, so even --help needs
            // these assets.
            AssetFolder.Check(ProgramFolder.Assets, ProgramFolder.Needed);
            var languages = LanguageSet.Of(ProgramFolder.Assets);
            var options = CommandLine.Parse(args, GameScenes.Openable, languages);
            if (options.ShowHelp)
            {
                Console.WriteLine(CommandLine.Help);
                return 0;
            }
            if (options.ShowVersion)
            {
                Console.WriteLine($"{ProductInfo.Name} {ProductInfo.Version}");
                return 0;
            }
            if (options.ListLanguages)
            {
                foreach (var language in languages.Shipped) Console.WriteLine($"{language.Code}\t{language.Name}\t{language.Voice}");
                return 0;
            }
            if (options.ListScenes)
            {
                foreach (var scene in GameScenes.All.Where(s => s.Openable)) Console.WriteLine(scene.Button is { } button ? $"{scene.Name}\t{button.ObjectName}" : scene.Name);
                return 0;
            }
            // Checked now, since the picture itself is only written at the end of the run.
            if (options.ScreenshotPath is { } screenshot) ScreenshotFile.Check(screenshot);
            foreach (var warning in UnknownVariables.Warnings(Environment.GetEnvironmentVariables().Keys.Cast<string>()))
                Console.Error.WriteLine("ToddlerVehicles: " + warning);
            void Report(string line) => Console.Error.WriteLine("ToddlerVehicles: " + line);
            var user = new UserSettingsFile(UserSettingsFile.DefaultPath(Environment.GetEnvironmentVariable), Report);
            var settings = SettingsLoader.ForRun(options, Path.Combine(ProgramFolder.Path, SettingsLoader.DefaultFileName), Environment.GetEnvironmentVariable, user, languages);
            user.StartedWith = settings;
            var run = new RunState(settings, () => DesktopAdNetworks.Create(GameSettings.Current), user)
            {
                LevelStore = new LevelStandingsFile(LevelStandingsFile.Beside(user.Path), Report),
                FamilyVoices = new FamilyVoices(FamilyVoicesFolder.DefaultPath(Environment.GetEnvironmentVariable), new SoundFlowCodec()),
                Microphone = options.Headless ? null : new SoundFlowMicrophone(),
            };
            using var stop = new StopSignals();
            return options.Headless ? HeadlessRun.Run(options, run, stop) : WindowedRun.Run(options, run, stop);
        }
        catch (StartupError e)
        {
            Console.Error.WriteLine("ToddlerVehicles: " + e.Message);
            // IsErrorRedirected looks at the process's real error stream, so replacing
            // Console.Error with the log above does not count as a redirect.
            if (ErrorDialog.Wanted(args, Environment.GetEnvironmentVariable, errorsOnTerminal: !Console.IsErrorRedirected)) ErrorDialog.Show(ErrorDialog.Text(e.Message, log.Path), Environment.GetEnvironmentVariable);
            return StartupError.ExitCode;
        }
    }
}
