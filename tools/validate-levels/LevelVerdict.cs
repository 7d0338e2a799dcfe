/*
 * Turns a surveyed level and its attempts' reports into one verdict. Judge starts from the plan's
 * problems, adds the attempts that gave no result, then weighs the played ones by role. The hint
 * comes before its replays because they are compared with its hash. Whatever counts against the
 * level becomes a text in Reasons, which alone decides Proven; random strokes only yield a rate.
 */
using System.Globalization;
using Sketchfall.Debug;

namespace Sketchfall.Tools.ValidateLevels;

/// <summary>
/// What the attempts at one level prove: the figures of its table row and, when it is not proven, every reason.
/// </summary>
internal sealed record LevelVerdict(LevelPlan Plan, int VariantsWon, int Variants, double? RandomWinRate, double? SecondsToWin, string Hash, IReadOnlyList<string> Reasons)
{
    /// <summary>Variants of the hint that must win out of twelve.</summary>
    public const int FairVariants = 9;

    private const int NamedProbes = 3;

    public bool Proven => Reasons.Count == 0;

    public static LevelVerdict Judge(LevelPlan plan, IReadOnlyList<(PlannedStroke Stroke, AttemptReport? Report)> attempts)
    {
        var reasons = new List<string>(plan.Problems);
        foreach (var (stroke, report) in attempts)
        {
            // Covers both a job that threw, with its error, and one that has no report at all.
            if (report?.Result == null) reasons.Add($"{stroke.Label}: {report?.Error ?? "no answer from the workers"}");
        }
        // This filter is what makes the non-null marks hold; the checks below see only attempts
        // with a result.
        var played = attempts.Where(a => a.Report?.Result != null).Select(a => (a.Stroke, Report: a.Report!, Result: a.Report!.Result!)).ToList();

        // With no played hint this is a default tuple whose Result is null; the hash then stays
        // empty and replays are not compared.
        var hint = played.FirstOrDefault(a => a.Stroke.Role == StrokeRole.Hint);
        double? seconds = null;
        var hash = "";
        if (hint.Result != null)
        {
            hash = hint.Result.Hash;
            if (hint.Result.Outcome == AttemptResult.Failed) reasons.Add("the hint path fails");
            else if (hint.Result.Outcome != AttemptResult.Won) reasons.Add($"the hint path does not win within {StrokePlanner.HintSeconds} s");
            else
            {
                seconds = hint.Result.GameSeconds;
                if (hint.Result.Stars < 3) reasons.Add($"the hint path wins with {hint.Result.Stars} stars, not 3");
                // The small margin keeps a win right at the limit from failing on floating-point
                // rounding.
                if (hint.Result.GameSeconds > StrokePlanner.HintSeconds + 1e-6) reasons.Add($"the hint path takes {Seconds(hint.Result.GameSeconds)} s to win (at most {StrokePlanner.HintSeconds} s)");
            }
            // Checked outside the branches above, so refused segments count even when the hint
            // does not win.
            if (hint.Report.RefusedSegments > 0) reasons.Add($"the hint path has {hint.Report.RefusedSegments} refused segment(s)");
            foreach (var replay in played.Where(a => a.Stroke.Role == StrokeRole.Replay && a.Result.Hash != hash))
            {
                reasons.Add($"not deterministic: the hint replayed ends with hash {Short(replay.Result.Hash)}, not {Short(hash)}");
            }
        }

        var variants = played.Where(a => a.Stroke.Role == StrokeRole.Variant).ToList();
        var variantsWon = variants.Count(a => a.Result.Outcome == AttemptResult.Won);
        // The bar is a fixed count, not a share: 9 wins of 12 pass and 8 fail. Variants without a
        // result are left out of the total, so if three of twelve threw, the other nine must all
        // win.
        if (variants.Count > 0 && variantsWon < FairVariants)
        {
            var lost = variants.Where(a => a.Result.Outcome != AttemptResult.Won).Select(a => a.Stroke.Label);
            reasons.Add($"unfair: {variantsWon}/{variants.Count} variants of the hint win (need {FairVariants}); lost: {string.Join(", ", lost)}");
        }
        foreach (var free in played.Where(a => a.Stroke.Role == StrokeRole.FreeSpace && a.Result.Outcome == AttemptResult.Won))
        {
            reasons.Add($"trivial: a {free.Stroke.Label} wins, the cakes fall in by themselves");
        }
        var probes = played.Where(a => a.Stroke.Role == StrokeRole.Probe && a.Result.Outcome == AttemptResult.Won).Select(a => $"\"{a.Stroke.Label}\"").ToList();
        // Pack counts from zero and is shown from one: level 23 is in pack 2 and reads as pack 3.
        if (probes.Count == 1) reasons.Add($"too easy for pack {plan.Pack + 1}: the probe {probes[0]} wins");
        else if (probes.Count > 1)
        {
            // Five winning probes give three labels and "and 2 more".
            var named = string.Join(", ", probes.Take(NamedProbes)) + (probes.Count > NamedProbes ? $" and {probes.Count - NamedProbes} more" : "");
            reasons.Add($"too easy for pack {plan.Pack + 1}: {probes.Count} probes win: {named}");
        }

        var random = played.Where(a => a.Stroke.Role == StrokeRole.Random).ToList();
        // The cast avoids integer division: 3 wins of 20 give 0.15, not 0. Null means that no
        // random stroke was played, unlike a rate of 0.
        double? rate = random.Count > 0 ? (double)random.Count(a => a.Result.Outcome == AttemptResult.Won) / random.Count : null;
        return new LevelVerdict(plan, variantsWon, variants.Count, rate, seconds, hash, reasons);
    }

    /// <summary>
    /// The length test is needed because the range would throw on a hash shorter than eight
    /// characters.
    /// </summary>
    public static string Short(string hash) => hash.Length > 8 ? hash[..8] : hash;

    private static string Seconds(double value) => value.ToString("0.00", CultureInfo.InvariantCulture);
}
