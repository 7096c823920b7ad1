using LaneDash.Content;
using LaneDash.Desktop.Hosting;
using LaneDash.Flow;
using LaneDash.Proof;

ParentConsole.Attach();
string program = CommandLineHelp.ProgramName(Environment.ProcessPath, typeof(WindowHost).Assembly.GetName().Name!);
if (!LaunchOptions.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(CommandLineHelp.Pointer(program));
    return 2;
}
if (options.help)
{
    Console.WriteLine(CommandLineHelp.Manual(program));
    return 0;
}
if (options.version)
{
    Console.WriteLine($"{App.productName} {App.version}");
    return 0;
}
// needs no window, data folder or display
if (options.checkBlocks) return BlockCheck.Run(Console.Out, BlockCheck.Shipped);
Log.echo = options.verbose;
using var scratch = ScratchDataFolder.For(options);
if (LaunchPaths.Problem(options) is { } problem)
{
    Console.Error.WriteLine(problem);
    return 2;
}
bool window = !options.headless && options.monkeyEvents == 0 && options.verifyFile == null;
if (window && !Display.Available())
{
    Console.Error.WriteLine(Display.Missing);
    return 1;
}

// every launch below plays the game, whose first coin, swipe, key press or pick-up must not be what builds a table
StaticTables.Build(typeof(App).Assembly, typeof(PlayScene).Assembly, typeof(WindowHost).Assembly);
if (options.galleryDir != null) return GalleryHost.Run(options, options.galleryDir);
// a replay plays over a folder of its own and touches no data folder
if (options.verifyFile != null) return ReplayVerify.Run(options, RunReplays.SceneFor, RunReplays.Rules);
if (options.replayFile != null) return ReplayWindow.Run(options, options.replayFile, RunReplays.Rules, RunReplays.SceneFor);
var dataFolder = DataDirectory.Resolve(options.dataDir);
using var folderLock = DataFolderLock.Take(dataFolder);
if (folderLock == null)
{
    Console.Error.WriteLine($"Another copy of the game is using the data folder {dataFolder}; close it first, or give this one its own folder with --data-dir.");
    return DataFolderLock.InUseExitCode;
}
using var signals = QuitSignals.Listen();
var game = options.autoplay ? PlayScene.EntryWithPilot : PlayScene.Entry;
if (options.monkeyEvents > 0) return MonkeyHost.Run(options, game, GameRules.Broken, GameRules.QuitControl);
if (options.headless) return HeadlessHost.Run(options, game);
while (true)
{
    int exitCode = WindowHost.Run(options, game, out var watch);
    // the menu's "Watch best run" ends the launch; the game comes back once the replay is left
    if (watch == null || QuitSignals.Received) return exitCode;
    ReplayWindow.Run(options, watch, RunReplays.Rules, RunReplays.SceneFor);
}
