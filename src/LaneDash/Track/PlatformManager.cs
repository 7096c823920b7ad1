using System.Collections;
using System.Numerics;

namespace LaneDash.Track;

/// <summary>
/// Owns the chain of platform pieces: lays it when a run starts, then moves the piece the camera has passed
/// to the far end, where it receives a fresh obstacle block. No piece is created after the start.
/// </summary>
public sealed class PlatformManager : Behaviour
{
    public const string SpawnPointName = "Spwan Point";

    public static PlatformManager? instance;

    public Vector3 startPos;
    public List<Template> platform = new();
    public Vector3 spawnPoint;
    public int minNoOfPlatform = 4;
    public int Count;

    protected override void Created() => instance = this;

    public void gameStartFunction()
    {
        spawnPoint = startPos;
        StartRoutine(GenerateInitialPlatforms());
    }

    public IEnumerator GenerateInitialPlatforms()
    {
        for (int i = 0; i < minNoOfPlatform; i++)
        {
            if (Count >= platform.Count)
            {
                World.ReportProblem($"The platform chain has only {platform.Count} piece templates; {minNoOfPlatform} were asked for");
                yield break;
            }
            var piece = platform[Count++].Instantiate(spawnPoint, Quaternion.Identity);
            AdvanceSpawnPoint(piece);
            BlockManager.instance?.GenerateBlock(piece.transform.position);
            yield return new WaitGameSeconds(0.3f);
        }
    }

    public void RePosition(GameObject temp)
    {
        temp.transform.position = spawnPoint;
        AdvanceSpawnPoint(temp);
        BlockManager.instance?.GenerateBlock(temp.transform.position);
    }

    void AdvanceSpawnPoint(GameObject piece)
    {
        var next = piece.FindChild(SpawnPointName);
        if (next == null)
        {
            World.ReportProblem($"Platform piece {piece.name} has no \"{SpawnPointName}\" child; the chain cannot grow past it");
            return;
        }
        spawnPoint = next.transform.position;
    }
}
