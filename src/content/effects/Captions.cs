/*
 * Builds the words shown over the board: banners on a ribbon, the score of a popped chip, and a
 * plain label left blank. Banner puts the sign together and plays one clip over it, next to a
 * flourish made by Alarm, Whirl or Fireworks. The drawing orders are offsets from Order: letters
 * at +1, ribbon at 0, flourish at -4 and score digits at -5, so a banner's text stays on top.
 */
using static Brevant.Foundation.SpawnStringEffectType;

namespace Brevant.Content;

/// <summary>Words that cross the screen during play.</summary>
internal static class Captions
{
    private const float BannerTime = 0.9f;
    private const int Order = BoardOrder.Effect + 20;

    public static void AddTo(Pool effects) => effects
        .Add(TextEffect5Move, () => Banner("5 moves left!", "ui/ribbon", Color.Hex(0x86123f), Alarm()))
        .Add(TextEffectShuffle, () => Banner("Shuffle!", "ui/ribbon-blue", Color.Hex(0x0b3f8f), Whirl()))
        .Add(TextEffectSweetParty, () => Banner("Reef Party!", "ui/ribbon", Color.Hex(0x86123f), Fireworks()))
        .Add(SpawnStringEffectType.ScoreEffect, Score)
        .Add(TextEffectAddStuffs, () => new Node { Layer = ViewLayer.Effect }.With(Letters("", 52, Color.Hex(0x176012))));

    /// <summary>Bold white letters inside an outline, over every other effect.</summary>
    public static Label Letters(string text, float size, Color outline) => new(text)
    {
        FontSize = size,
        OutlineColor = outline,
        OutlineWidth = size / 9,
        BottomShade = Tints.Sunlight,
        SortingLayer = SortingLayers.GameEffect,
        SortingOrder = Order + 1,
    };

    /// <summary>Springs up once the chip under it has popped, and is gone before the next chips need to be read.</summary>
    private static Node Score()
    {
        var letters = Letters("", 25, Color.Black);
        // Replaces the order given by Letters, which would put the score above the banners'
        // ribbon.
        letters.SortingOrder = Order - 5;
        var digits = new Node("Digits").With(letters);
        // Key times are shares of the clip: the digits reach full size at 0.3 × 0.75 = 0.225, keep
        // it until 0.6, and are gone at 0.75.
        var show = new AnimationClip("Show", 0.75f) { Holds = true }
            .Scale(digits, (0.1f, 0), (0.3f, 1, Ease.OutBack), (0.8f, 1), (1, 0, Ease.InQuad));
        return new Node().With(new Board.ScoreEffect { ShowDigits = Show }, new Animator(show)).With(digits);

        // The letters are built blank, so the text and both colours are set here together. colorId
        // must be a valid index into Hue.All.
        void Show(string text, int colorId) =>
            (letters.Text, letters.BottomShade, letters.OutlineColor) = (text, Hue.All[colorId].Light, Hue.All[colorId].Dark);
    }

    private static Node Alarm() => new Fx(Order - 4).Ring(Tints.Coral, 560, 0.5f).After(0.2f).Ring(Tints.Coral, 560, 0.5f).Sparks(14, 260);

    private static Node Whirl() => new Fx(Order - 4).Swirl(Tints.Foam, 400, BannerTime).Bubbles(24, 240);

    private static Node Fireworks() => new Fx(Order - 4)
        .Rays(Tints.Sunlight, 620, BannerTime)
        .After(0.1f).At(-170, 70).Stars(12, 150, Tints.Rainbow).Debris("effects/confetti", 16, (12, 20), 170, Tints.Rainbow)
        .After(0.2f).At(170, 70).Stars(12, 150, Tints.Rainbow).Debris("effects/confetti", 16, (12, 20), 170, Tints.Rainbow);

    /// <summary>A ribbon unrolls, its words spring up, and both swim off.</summary>
    private static Node Banner(string text, string ribbonArt, Color outline, Node flourish)
    {
        var cloth = new SpriteRenderer(Resources.Sprite(ribbonArt))
        {
            Size = new Vector2(500, 108),
            SortingLayer = SortingLayers.GameEffect,
            SortingOrder = Order,
        };
        var letters = Letters(text, 44, outline);
        var ribbon = new Node("Ribbon").With(cloth);
        var words = new Node("Words") { LocalPosition = new Vector3(0, 10, 0) }.With(letters);
        words.Rect.Size = new Vector2(320, 60);
        // Ribbon and words are separate children, so that unrolling stretches the cloth in width
        // without squashing the letters, and the clip leaves the sign's own scale of 1.15 alone.
        var sign = new Node("Sign") { LocalScale = new Vector2(1.15f) }.With(ribbon, words);

        // In a clip of 0.9 the ribbon is open at 0.18 and the words at about 0.22; the sign starts
        // to rise at about 0.76 and to fade at about 0.79.
        var show = new AnimationClip("Show", BannerTime) { Holds = true }
            .ScaleX(ribbon, (0, 0.1f), (0.2f, 1, Ease.OutBack))
            .Scale(words, (0.04f, 0), (0.24f, 1, Ease.OutBack))
            .MoveY(sign, (0.84f, 0), (1, 70, Ease.InQuad))
            .Fade(cloth, (0, 0), (0.06f, 1), (0.88f, 1), (1, 0))
            .Fade(letters, (0.88f, 1), (1, 0));
        // The flourish stays outside the sign, so it neither grows nor moves off with it.
        return new Node { Layer = ViewLayer.Effect }.With(flourish, sign).With(new Animator(show));
    }
}
