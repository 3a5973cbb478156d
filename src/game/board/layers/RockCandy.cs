namespace Brevant.Board;

/// <summary>A layered tile under a cell's chip. Each crush of the cell takes a level off, and the last one counts for the goal.</summary>
public sealed class RockCandy : Component
{
    private const float effSpeed = 0.5f;

    private int level;
    private Tween? change;

    /// <summary>The look of each level from 1 up. There are no higher levels.</summary>
    public required IReadOnlyList<Sprite> sprites { get; init; }

    /// <summary>Shows the tile. It has a node of its own, which is scaled.</summary>
    public required SpriteRenderer Tile { get; init; }

    /// <summary>Shows a level that is shrinking away, in front of the tile. It too has a node of its own.</summary>
    public required SpriteRenderer Leaving { get; init; }

    /// <summary>0 is no tile. A change is animated.</summary>
    public int Level
    {
        get => level;
        set
        {
            int former = level;
            level = Math.Clamp(value, 0, sprites.Count);
            change?.Complete();
            Show(Tile, level);
            Show(Leaving, 0);
            if (level < former) RemoveEffect(former);
            if (level > former) CreateEffect();
        }
    }

    /// <summary>Takes a level off. True when that was the last.</summary>
    public bool Crush()
    {
        if (Level == 0 || --Level > 0) return false;

        GameMain.main.DecreaseCollect(CollectBlockType.RockCandy, countPrevValue: true);
        return true;
    }

    public void Fill() => Level++;

    /// <summary>Takes the tile away without counting it.</summary>
    public void Remove() => Level = 0;

    private void Show(SpriteRenderer renderer, int shownLevel)
    {
        renderer.Enabled = shownLevel > 0;
        renderer.Sprite = sprites.ElementAtOrDefault(shownLevel - 1);
        renderer.Node.LocalScale = Vector2.One;
    }

    private void RemoveEffect(int formerLevel)
    {
        Show(Leaving, formerLevel);
        change = Leaving.Node.TweenScale(0, effSpeed).OnComplete(() => Show(Leaving, 0));
    }

    private void CreateEffect() => change = Tile.Node.TweenScale(0, effSpeed).From();
}
