using LaneDash.Content;
using LaneDash.Desktop.Hosting;

if (!LaunchOptions.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(LaunchOptions.Usage);
    return 2;
}

if (options.galleryDir != null) return GalleryHost.Run(options, options.galleryDir);
Action buildScene = options.autoplay ? PlayScene.BuildWithPilot : PlayScene.Build;
if (options.monkeyEvents > 0) return MonkeyHost.Run(options, buildScene, GameRules.Broken, GameRules.QuitControl);
return options.headless ? HeadlessHost.Run(options, buildScene) : WindowHost.Run(options, buildScene);
