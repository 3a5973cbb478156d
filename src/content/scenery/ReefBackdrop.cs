/*
 * Composes the three moving backdrops, for the title, the lobby and the level. Each method lists a
 * background and the life in front of it for a ReefRenderer, and Build wraps that renderer in a
 * node with a camera.
 */
namespace Brevant.Content;

/// <summary>The living reef behind a scene. Each comes with its own camera; its child <see cref="ReefName"/> may be scaled up.</summary>
public static class ReefBackdrop
{
    public const string ReefName = "Reef";

    private const string Kelp = "scenery/kelp";
    private const string PinkKelp = "scenery/kelp-pink";
    private const string Seagrass = "scenery/seagrass";
    private const string Fish = "scenery/distant-fish";
    private const string School = "scenery/distant-school";

    /// <summary>
    /// The renderer draws the life in the order listed, so the plants at the end pass in front of
    /// the fish, beams and bubbles. The plants' periods differ, which keeps them from swaying in
    /// step.
    /// </summary>
    public static Node Title() => Build(new ReefRenderer(
        Resources.Sprite("scenery/background-title"),
        new Swimmer(School, Up: 0.9f, Speed: 26, Scale: 0.8f, Start: 0.3f),
        new Swimmer(Fish, Up: 0.42f, Speed: -44),
        new Swimmer(Fish, Up: 0.38f, Speed: -44, Scale: 0.7f, Start: 0.58f),
        new Sunbeam(Across: 0.3f, Period: 7),
        new Sunbeam(Across: 0.74f, Period: 9),
        new RisingBubbles(16),
        new Frond(Kelp, Across: 0.02f, Scale: 1.05f, Period: 4.6f),
        new Frond(Seagrass, Across: 0.15f, Scale: 0.9f, Period: 3.1f),
        new Frond(Kelp, Across: 0.99f, Scale: 0.9f, Period: 5.3f),
        new Frond(PinkKelp, Across: 0.92f, Scale: 0.85f, Period: 3.8f)));

    public static Node Lobby() => Build(new ReefRenderer(
        Resources.Sprite("scenery/background-lobby"),
        new Swimmer(School, Up: 0.82f, Speed: -22, Scale: 0.8f),
        new Sunbeam(Across: 0.4f, Period: 8),
        new RisingBubbles(12),
        new Frond(Kelp, Across: 0.01f, Scale: 0.9f, Period: 4.6f),
        new Frond(PinkKelp, Across: 0.97f, Scale: 0.9f, Period: 3.8f)));

    /// <summary>The calmest of them, which leaves the eye to the board.</summary>
    public static Node Level() => Build(new ReefRenderer(
        Resources.Sprite("scenery/background-level"),
        new Swimmer(Fish, Up: 0.8f, Speed: -24, Scale: 0.7f),
        new RisingBubbles(8),
        new Frond(Kelp, Across: 0.01f, Scale: 0.62f, Period: 5.2f),
        new Frond(PinkKelp, Across: 0.98f, Scale: 0.75f, Period: 4.3f)));

    /// <summary>
    /// The camera sits on the parent and the reef on a child, so scaling the child enlarges the
    /// picture without touching the camera's view. A scale below 1 would leave the edges of the
    /// view bare.
    /// </summary>
    private static Node Build(ReefRenderer reef) => new Node("Backdrop") { Layer = ViewLayer.Backdrop }
        .With(new Camera { Layer = ViewLayer.Backdrop, Depth = ViewLayer.Backdrop })
        .With(new Node(ReefName).With(reef));
}
