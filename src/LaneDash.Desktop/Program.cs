using LaneDash.Content;
using LaneDash.Desktop.Hosting;

if (!LaunchOptions.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(LaunchOptions.Usage);
    return 2;
}

if (options.checkBlocks) return BlockCheck.Run(Console.Out, BlockCheck.Shipped);
if (options.galleryDir != null) return GalleryHost.Run(options, options.galleryDir);
var dataFolder = DataDirectory.Resolve(options.dataDir);
using var folderLock = DataFolderLock.Take(dataFolder);
if (folderLock == null)
{
    Console.Error.WriteLine($"Another copy of the game is using the data folder {dataFolder}; close it first, or give this one its own folder with --data-dir.");
    return DataFolderLock.InUseExitCode;
}
using var signals = QuitSignals.Listen();
Action buildScene = options.autoplay ? PlayScene.BuildWithPilot : PlayScene.Build;
if (options.monkeyEvents > 0) return MonkeyHost.Run(options, buildScene, GameRules.Broken, GameRules.QuitControl);
return options.headless ? HeadlessHost.Run(options, buildScene) : WindowHost.Run(options, buildScene);
