using LaneDash.Content;
using LaneDash.Engine;

// Usage: LaneDash.SessionProbe <the game's headless command line>
// Plays the launch in the engine's headless host, called straight as any host of a session may be: what a new
// process meets when nothing but the session prepares its frames.
if (!LaunchOptions.TryParse(args, LaneDashGame.Entry.switches, out var options, out var error))
{
    Console.Error.WriteLine(error);
    return 2;
}
return HeadlessHost.Run(options, LaneDashGame.Entry);
