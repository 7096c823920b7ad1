using LaneDash.Content;
using LaneDash.Flow;

namespace LaneDash.Screens;

/// <summary>
/// The best-runs table over the main menu: the ten best kept runs, best first, each with its score, coins, runner,
/// date and whether it was a daily run, and "Watch"; a kept run this build cannot play says so instead. Back, or
/// the back key, closes it.
/// </summary>
public sealed class BestRunsScreen : Behaviour
{
    /// <summary>Each row: its score, its details, its watch button and the word that stands in the button's place when the run cannot be played.</summary>
    public readonly List<(UiText score, UiText details, GameObject watch, UiText refusal)> rows = new();
    public UiText? none;

    List<BestRun> table = [];

    public bool isOpen => gameObject.activeSelf;

    public IReadOnlyList<BestRun> shown => table;

    public void Open()
    {
        gameObject.SetActive(true);
        table = ReplaySaves.runsFolder is { } folder && Directory.Exists(folder) ? BestRuns.Read(folder) : [];
        if (ReplaySaves.runsFolder is { } runs && table.Count > 0) BestRuns.Prune(runs, table);
        for (int i = 0; i < rows.Count; i++)
        {
            var (score, details, watch, refusal) = rows[i];
            bool filled = i < table.Count;
            score.gameObject.SetActive(filled);
            details.gameObject.SetActive(filled);
            watch.SetActive(filled && table[i].refusal == null);
            refusal.gameObject.SetActive(filled && table[i].refusal != null);
            if (!filled) continue;
            score.text = table[i].refusal == null ? $"{i + 1}. {table[i].score}" : $"{i + 1}.";
            details.text = Details(table[i]);
            refusal.text = table[i].refusal ?? "";
        }
        none?.gameObject.SetActive(table.Count == 0);
    }

    public void CloseBestRuns() => gameObject.SetActive(false);

    /// <summary>Leaves the menu for that row's replay; the game comes back when it is left.</summary>
    public void Watch(int row)
    {
        if (row < table.Count && table[row].refusal == null && File.Exists(table[row].path)) App.WatchReplay(table[row].path);
    }

    public static string Details(BestRun run)
    {
        string date = run.date.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
        if (run.refusal != null) return $"a run of {date}";
        string runner = run.runner >= 0 && run.runner < Characters.Count ? Characters.Names[run.runner] : "?";
        return run.daily is { } day ? $"{run.coins} coins, {runner}, daily {DailyRun.Text(day)}" : $"{run.coins} coins, {runner}, {date}";
    }
}
