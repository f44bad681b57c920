using TitanEscape.Engine.Core;
using TitanEscape.Session;

namespace TitanEscape.Content.Level;

/// <summary>A level's intro: as it is enabled the level stops behind the Play screen.</summary>
public sealed class LevelIntro : Behaviour
{
    protected override void OnEnable()
    {
        if (GameManager_KR4.instance is { } manager && manager) manager.Startfunc();
    }
}
