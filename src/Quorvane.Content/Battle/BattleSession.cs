using Quorvane.Client.Battle;
using Quorvane.Client.Core;

namespace Quorvane.Content;

/// <summary>The battle session lives on the fight scene, so that it is there whenever the scene is.</summary>
static class BattleSession
{
    [SceneContent(Scene.Fight, Order = -10)]
    static SceneObject Client() => new SceneObject("Battle client").Add<BattleClient>().SceneObject;
}
