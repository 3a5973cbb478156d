namespace Brevant.Foundation;

/// <summary>The values of <see cref="Node.Layer"/>. Each has one camera, whose depth starts out as the layer's own number.</summary>
public static class ViewLayer
{
    public const int Backdrop = -1;

    /// <summary>The main camera's: the board and all that stands on it.</summary>
    public const int Board = 0;

    /// <summary>The interface of the current scene.</summary>
    public const int Interface = 2;

    /// <summary>What flies over the interface. Its camera shows the same part of the world as the main one.</summary>
    public const int Effect = 3;

    public const int CoinBar = 5;
    public const int Popup = 10;

    /// <summary>Celebrations over the popups.</summary>
    public const int Overlay = 14;

    public const int Cover = 20;
    public const int Advert = 25;
    public const int NoInternet = 30;
}

/// <summary>The values of <see cref="Renderer.SortingLayer"/>.</summary>
public static class SortingLayers
{
    public const int Default = 0;
    public const int GameEffect = 1;
}

/// <summary>The values of <see cref="Renderer.SortingOrder"/> on the board, with room between them for an object's own parts.</summary>
public static class BoardOrder
{
    public const int Frame = -60;
    public const int Cell = -50;
    public const int Buried = -40;
    public const int CellLayer = -30;
    public const int Track = -20;
    public const int DiggingFrame = 0;
    public const int Chip = 10;
    public const int Obstacle = 20;
    public const int Wall = 30;
    public const int Marker = 40;
    public const int Effect = 50;
}
