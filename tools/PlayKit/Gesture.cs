namespace PlayKit;

/// <summary>One thing a player does, chosen before it is played, and said in words for a run's event log.</summary>
public sealed record Gesture(string Description, Action<IHands> Play);
