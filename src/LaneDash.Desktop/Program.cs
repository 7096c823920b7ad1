using LaneDash.Content;
using LaneDash.Desktop.Hosting;
using LaneDash.Platform;

if (!LaunchOptions.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(LaunchOptions.Usage);
    return 2;
}

Action buildScene = options.autoplay ? PlayScene.BuildWithPilot : PlayScene.Build;
return options.headless ? HeadlessHost.Run(options, buildScene) : WindowHost.Run(options, buildScene);
