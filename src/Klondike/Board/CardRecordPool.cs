namespace Klondike.Board;

/// <summary>
/// Card records the piles of a simulated game give back, handed out again instead of new ones: such a game
/// places hundreds of cards and nothing outside its piles keeps a record. The game on screen uses none, as a
/// drag or an animation may still hold a record its pile let go.
/// </summary>
public sealed class CardRecordPool
{
    private readonly Stack<ModCard> spare = new();

    public ModCard Take(string code, bool isFaceDown)
    {
        if (!spare.TryPop(out var record))
        {
            return new ModCard(code, isFaceDown);
        }

        record.SetCardType(code);
        record.isFaceDown = isFaceDown;
        return record;
    }

    /// <summary>Takes back a record that no slot holds any more and that has no sprite.</summary>
    public void Give(ModCard record) => spare.Push(record);
}
