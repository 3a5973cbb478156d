/*
 * Assembles the node tree of a level and wires its components to one another. The order of the
 * locals matters: the curtain goes into both the HUD and the board mask, and the HUD must exist
 * before the session, which takes its camera from it. The board camera is likewise shared, with
 * the input component.
 */
namespace Brevant.Content;

/// <summary>The scene in which a level is played.</summary>
public static class GameScene
{
    public static Node Build()
    {
        var backdrop = ReefBackdrop.Level();
        var mainCamera = new Camera { Layer = ViewLayer.Board, Depth = ViewLayer.Board };
        var effectCamera = new Camera { Layer = ViewLayer.Effect, Depth = ViewLayer.Effect };
        var curtain = new BoardCurtain();
        var hud = HudScreen.Build(curtain);

        var session = new Node("Session").With(new GameMain
        {
            UIGameCamera = hud.Require<Camera>(),
            GameEffectCamera = effectCamera,
            UIGameBG = backdrop.Find(ReefBackdrop.ReefName),
            SpriteFilledMilk = Resources.Sprite("board/current"),
            PrefabTutorialGuideCursor = Markers.HintHand,
            PrefabTutorialOutlineEffect = Markers.HintEdge,
        });

        // The children are attached first and SceneGame last. The board mask starts inactive,
        // though the HUD already holds its curtain.
        return new Node("Game")
            .With(
                backdrop,
                new Node("Cameras").With(mainCamera, effectCamera, new RotationCheckGameCamera()),
                new Node("Board mask") { ActiveSelf = false }.With(curtain),
                BoardTemplates.Registry(),
                BoardTemplates.Manager(),
                session,
                new Node("Swaps").With(new AnimationAssistant()),
                new Node("Idle animations").With(new AnimationController()),
                new Node("Input").With(new ControlAssistant { controlCamera = mainCamera }),
                hud)
            .With(new SceneGame { PrefabGamePlayingPool = BoardTemplates.PlayingPool });
    }
}
