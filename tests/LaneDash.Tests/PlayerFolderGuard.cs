using System.Runtime.CompilerServices;

namespace LaneDash.Tests;

/// <summary>
/// Many tests launch the game without --data-dir, in this process or as a child. Run plainly with
/// `dotnet test`, they would all land in the player's own folder; before any test runs they get a
/// temporary one instead, which every child process inherits and which goes when the run ends.
/// </summary>
static class PlayerFolderGuard
{
    [ModuleInitializer]
    internal static void Guard()
    {
        if (!string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(DataDirectory.EnvironmentVariable))) return;
        string folder = Directory.CreateTempSubdirectory("lanedash-tests-").FullName;
        Environment.SetEnvironmentVariable(DataDirectory.EnvironmentVariable, folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        };
    }
}
