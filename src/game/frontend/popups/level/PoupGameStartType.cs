namespace Brevant.Frontend;

/// <summary>The views of <see cref="PopupGameStart"/>.</summary>
public enum PoupGameStartType { GameStart, GameRetry, GameResult }
