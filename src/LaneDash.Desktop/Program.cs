using LaneDash.Content;
using LaneDash.Desktop.Hosting;
using LaneDash.Desktop.Rendering;

ParentConsole.Attach();
var game = LaneDashGame.Entry;
string program = CommandLineHelp.ProgramName(Environment.ProcessPath, typeof(WindowHost).Assembly.GetName().Name!);
if (!LaunchOptions.TryParse(args, game.switches, out var options, out var error))
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(LaunchOptions.Usage(program, game.switches));
    return 2;
}
if (options.help)
{
    Console.WriteLine(CommandLineHelp.Manual(program, game.switches));
    return 0;
}
if (options.version)
{
    Console.WriteLine($"{App.productName} {App.version}");
    return 0;
}
// the block check, say: it needs no window, data folder or display
if (options.aloneLaunch is { } alone) return alone(Console.Out);
Log.echo = options.verbose;
using var scratch = ScratchDataFolder.For(options);
if (LaunchPaths.Problem(options) is { } problem)
{
    Console.Error.WriteLine(problem);
    return 2;
}
var shots = LaneDashGame.GalleryShotsOf(options, out var unknownShot);
if (shots == null)
{
    Console.Error.WriteLine(unknownShot);
    return 2;
}
bool window = !options.headless && options.monkeyEvents == 0 && options.verifyFile == null;
if (window && !Display.Available())
{
    Console.Error.WriteLine(Display.Missing);
    return 1;
}
// before any window opens, for the gallery's and a replay's too
SoftwareRasteriser.ShareFrames();

// every launch below plays the game, whose first key press must not be what builds a table of the window's own;
// each session builds the engine's and the game's
StaticTables.Build(typeof(WindowHost).Assembly);
if (LaneDashGame.GalleryFolder(options) is { } pictures) return GalleryHost.Run(options, pictures, shots);
using var signals = QuitSignals.Listen();
// a replay plays over a folder of its own and touches no data folder
if (options.verifyFile != null) return ReplayVerify.Run(options, game);
if (options.replayFile != null) return ReplayWindow.Run(options, options.replayFile, game);
var dataFolder = DataDirectory.Resolve(options.dataDir);
using var folderLock = DataFolderLock.Take(dataFolder, out var unguarded);
if (folderLock == null)
{
    Console.Error.WriteLine(unguarded);
    return DataFolderLock.InUseExitCode;
}
if (options.monkeyEvents > 0) return MonkeyHost.Run(options, game);
if (options.headless) return HeadlessHost.Run(options, game);
while (true)
{
    int exitCode = WindowHost.Run(options, game, out var watch);
    // the menu's "Watch best run" ends the launch; the game comes back once the replay is left
    if (watch == null || QuitSignals.Received) return exitCode;
    ReplayWindow.Run(options, watch, game);
}
