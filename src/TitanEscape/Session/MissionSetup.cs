namespace TitanEscape.Session;

/// <summary>One row of the prison's mission table: what the mission set-up writes for that mission index.</summary>
public sealed record MissionSetup(int TotalEnemy, bool Hammer, bool Knife, bool ShowTimer, int PlayerHP, string Statement);
