using TitanEscape.Engine.Core;
using TitanEscape.Session;

namespace TitanEscape.Scenes.Dev;

/// <summary>The arena's level intro: as it is enabled the level stops behind the Play screen.</summary>
public sealed class ArenaIntro : Behaviour
{
    protected override void OnEnable()
    {
        if (GameManager_KR4.instance is { } manager && manager) manager.Startfunc();
    }
}
