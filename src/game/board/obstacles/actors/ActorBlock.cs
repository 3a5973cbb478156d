using System.Collections;

namespace Brevant.Board;

/// <summary>An obstacle that fills its cell and acts by itself. While it does, a pooled pose stands in for its own picture.</summary>
public abstract class ActorBlock : BlockInterface
{
    private IList? roster;
    private Node? pose;

    protected static BoardManager Board => BoardManager.main;

    protected static GameMain Session => GameMain.main;

    /// <summary>Takes the cell, and joins the board's list of its kind for as long as it lives.</summary>
    protected void Enrol(IList actors)
    {
        FillCell();
        (roster = actors).Add(this);
    }

    protected void Retire() => roster?.Remove(this);

    protected void Pose(SpawnStringEffectType kind) => Pose(SpawnStringEffect.GetSpawnEffectObject(kind));

    /// <summary>
    /// Shows a look in place of whatever was shown. It hangs on the obstacle, so it goes wherever that is carried.
    /// Without a look, as when the pool had none, the obstacle goes on showing itself.
    /// </summary>
    protected void Pose(Node? look)
    {
        pose.Despawn();
        pose = look?.HangOn(Node);
        if (pose is null) Utils.EnableAllSpriteRenderer(Node);
        else Utils.DisableAllSpriteRenderer(Node);
    }

    protected void EndPose()
    {
        pose.Despawn();
        pose = null;
        Utils.EnableAllSpriteRenderer(Node);
    }

    protected override void OnDestroy() => Retire();
}
