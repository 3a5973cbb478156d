namespace Brevant.Services;

/// <summary>A row of the leaderboard.</summary>
public class LeaderboardEntry : Component
{
    public required Image PictureImage { get; init; }
    public required Label NameText { get; init; }
    public required Label ScoreText { get; init; }

    /// <summary>None on the podium, whose steps tell the rank.</summary>
    public Label? RankText { get; init; }

    /// <summary>The hidden badges of the first three places.</summary>
    public IReadOnlyList<Image> userPositionBox { get; init; } = [];

    /// <param name="userRank">From 1.</param>
    public virtual void SetUserRank(int userRank)
    {
        RankText?.Text = LevelText.Write(userRank);
        userPositionBox.ElementAtOrDefault(userRank - 1)?.Node.SetActive(true);
    }

    /// <summary>Another player chose the name, so it is never read as markup.</summary>
    public void SetUserName(string userName) => (NameText.RichText, NameText.Text) = (false, userName);

    public void SetUserScore(int userScore) => ScoreText.Text = LevelText.Write(userScore);

    public void SetUserPicture(Sprite? userPicture) => PictureImage.Sprite = userPicture;
}

/// <summary>A row whose rank is set in the colour of its medal.</summary>
public sealed class LeaderboardEntry2 : LeaderboardEntry
{
    public required Image Rankimage { get; init; }
    public Color Gold { get; init; } = Color.Hex(0xFFC94A);
    public Color Silver { get; init; } = Color.Hex(0xC9D4E0);
    public Color Bronze { get; init; } = Color.Hex(0xD98B4A);

    public override void SetUserRank(int userRank)
    {
        base.SetUserRank(userRank);
        Rankimage.Color = userRank switch { 1 => Gold, 2 => Silver, 3 => Bronze, _ => Rankimage.Color };
    }
}
