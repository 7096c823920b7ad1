using LaneDash.Content;
using LaneDash.Desktop.Hosting;

if (!LaunchOptions.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(LaunchOptions.Usage);
    return 2;
}

if (options.galleryDir != null) return GalleryHost.Run(options, options.galleryDir);
var game = options.autoplay ? PlayScene.EntryWithPilot : PlayScene.Entry;
if (options.monkeyEvents > 0) return MonkeyHost.Run(options, game, GameRules.Broken, GameRules.QuitControl);
return options.headless ? HeadlessHost.Run(options, game) : WindowHost.Run(options, game);
