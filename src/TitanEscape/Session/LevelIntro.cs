using TitanEscape.Engine.Core;

namespace TitanEscape.Session;

/// <summary>Starts the mission's objectives together with the level's Play screen.</summary>
public sealed class LevelIntro : Behaviour
{
    /// <summary>Set in the scene; not used.</summary>
    public float delay;

    protected override void OnEnable()
    {
        if (ObjectiveHandler_KR4.instance is { } handler && handler) handler.InitObjeiveMech();
        if (GameManager_KR4.instance is { } manager && manager) manager.Startfunc();
    }
}
