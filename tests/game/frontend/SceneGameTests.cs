/*
 * Enters levels in a headless game and checks what Escape does, how effect pools shrink, and that
 * nothing piles up between levels. The tests move on with EnterLevel and then read the state of
 * the game, the pools or the node tree.
 */
using Brevant.Content;

namespace Brevant.Tests;

public sealed class SceneGameTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EscapeAsksBeforeLeavingALevelButNotDuringTheEndBonus()
    {
        // Waits until the turn is settled and no popup is open, so that a popup found later must
        // come from Escape.
        game.EnterLevel(2).RunUntil(() => GameMain.main.isTurnResultEnd && !PopupManager.Instance.IsOpenPopupNow());

        GameMain.main.isBonusTime = true;
        game.Press(Key.Escape);
        Assert.False(PopupManager.Instance.IsOpenPopupNow());

        GameMain.main.isBonusTime = false;
        game.Press(Key.Escape);
        Assert.Equal(PopupType.PopupGameQuit, PopupManager.Instance.CurrentPopupType);
    }

    [Fact]
    public void WhatABusyLevelAddedToAPoolGoesOnceALevelHasDoneWithoutIt()
    {
        const string Crush = "EffSimpleRemoveR";
        game.EnterLevel(2);
        // The list spawns all 40 at once and keeps them, so each can later be asked whether it was
        // destroyed.
        var burst = Enumerable.Range(0, 40).Select(_ => GamePools.PoolGameEffect.Spawn(Crush)!).ToList();

        game.EnterLevel(1);
        Assert.True(GamePools.PoolGameEffect.RestingCount(Crush) >= burst.Count);

        // Level 1 ran without these effects, so entering the next level trims the pool to at most
        // nine.
        game.EnterLevel(2);
        int kept = GamePools.PoolGameEffect.RestingCount(Crush);
        Assert.InRange(kept, 0, 9);
        Assert.Equal(burst.Count - kept, burst.Count(effect => effect.IsDestroyed));

        // Two more than are resting, which forces reuse as well as new effects; none may be among
        // those destroyed.
        var again = Enumerable.Range(0, kept + 2).Select(_ => GamePools.PoolGameEffect.Spawn(Crush)!).ToList();
        game.Run(1);
        Assert.All(again, effect => Assert.True(effect.IsActive && !effect.IsDestroyed));
        Assert.Equal(burst.Count - kept, burst.Count(effect => effect.IsDestroyed));
    }

    [Fact]
    public void LevelsCanFollowOneAnotherAndLeaveNothingBehind()
    {
        game.EnterLevel(2);
        // Both counts are taken in level 2, so any difference is something left over.
        var first = Census();

        game.EnterLevel(1).EnterLevel(2);

        Assert.Equal(first, Census());
        Assert.Equal(2, MapData.main.gid);

        (int Cameras, int Pools, int Cells, int Chips) Census() => (Count<Camera>(), Count<Pool>(), Count<Slot>(), Count<Chip>());

        int Count<T>() where T : class => game.Runtime.Root.GetAllInChildren<T>().Count;
    }
}
