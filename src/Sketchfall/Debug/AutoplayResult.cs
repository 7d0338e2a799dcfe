namespace Sketchfall.Debug;

/// <summary>One level as the bot played it: its number, "won" or "failed", its stars and the game time it took.</summary>
public sealed record AutoplayResult(int LevelId, string Outcome, int Stars, double Seconds);
