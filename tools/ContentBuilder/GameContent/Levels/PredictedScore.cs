namespace ContentBuilder.GameContent.Levels;

/// <summary>The outfit score a racer is expected to publish at the show, field for field as the game's record.</summary>
public readonly record struct PredictedScore(int Scores, int HeadScore, int BodyScore, int LegScore, int FootScore);
