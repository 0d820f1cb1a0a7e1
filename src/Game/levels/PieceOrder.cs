namespace Game.Levels;

/// <summary>The order a shadow game takes its pieces or places in: every index once, each order as likely.</summary>
public static class PieceOrder
{
    /// <summary>Draws one number for every place, the last included, so a seeded level replays its deal.</summary>
    public static List<int> Shuffled(int length, System.Random random)
    {
        var order = Enumerable.Range(0, length).ToList();
        for (var i = 0; i < length; i++)
        {
            var j = random.Next(i, length);
            (order[i], order[j]) = (order[j], order[i]);
        }
        return order;
    }
}
