namespace Brevant.Tests;

/// <summary>Plays boards on which only the obstacles act.</summary>
internal static class ObstaclePlay
{
    /// <summary>
    /// Starts a picture on which nothing slides sideways. Two line bombs lie in the top row of the grid: they offer a move,
    /// which keeps the shuffle away, and no obstacle aims at them.
    /// </summary>
    public static Play Still(string picture, Action<LevelBuilder>? edit = null)
    {
        string gap = string.Concat(Enumerable.Repeat(".\n", MapData.MaxHeight - 1 - picture.Split('\n').Length));
        return Play.Board($"B- P|\n{gap}{picture}", level =>
        {
            level.Moves(30).Edit(map => MapBoardData.Cells.ToList().ForEach(cell => map.dropLock[cell.x, cell.y] = true));
            edit?.Invoke(level);
        });
    }

    extension(Play play)
    {
        /// <summary>Crushes a cell as a blast would, in an event of its own.</summary>
        public Play Hit(int x, int y, bool alsoBeside = false, int times = 1)
        {
            for (int hit = 0; hit < times; hit++)
            {
                play.Session.EventCounter();
                BoardManager.main.SlotCrush(x, y, alsoBeside, ScoreType.None);
            }
            return play;
        }

        /// <summary>Spends moves, and checks that each turn gives back all that it held.</summary>
        public Play EndTurn(int turns = 1)
        {
            for (int turn = 0; turn < turns; turn++)
            {
                play.Session.BeginTurn();
                play.Session.TurnEnd();
                play.Settle();
                Assert.True(play.Session is { isPlaying: true, isLockDrop: false, SpewingCandyFactoryCount: 0 });
            }
            return play;
        }

        public Play Hammer(int x, int y)
        {
            PlayerDataManager.Instance.UpdateBoosterData(Booster.BoosterType.Hammer, 1);
            play.Game.Click(CPanelGameUI.Instance.Layout.boosterUI.First(booster => booster is BoosterMagicHammer).Node);
            return play.Wait(0.3f).Tap(x, y).Wait(0.1f).Settle();
        }

        /// <summary>The bottom row, in the notation of <see cref="Play.Picture"/>.</summary>
        public string Floor() => play.Picture().Split('\n')[^1].TrimEnd(' ', '.');

        public int Count<T>() where T : BlockInterface => BoardManager.main.AllSlots.Count(cell => cell.block is T);
    }
}
