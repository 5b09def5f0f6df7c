using System.Diagnostics.CodeAnalysis;
using VlogClicker.State;

namespace VlogClicker.MiniGames;

/// <summary>What a scoring game's record holds, whatever its stored members are called.</summary>
public interface IScoringSave
{
    int Best { get; set; }
    bool FirstEnter { get; set; }
    int WhenReklama { get; set; }
}

/// <summary>A scoring game over its record type: the record read, written and kept under the game's row's key.</summary>
public abstract class ScoringGameManager<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] TSave>(MiniGameDefinition game) : ScoringGameManager(game) where TSave : class, IScoringSave, new()
{
    // Made with the controller: a record kept for the whole process would write an erased best score back after a reset.
    protected TSave record = new();

    protected override bool LoadRecord()
    {
        if (SmallRecords.Load(Services, Game.RecordKey, Game.RecordJson<TSave>()) is not { } stored) return false;
        record = stored;
        BestScore = stored.Best;
        isFirstEnter = stored.FirstEnter;
        whenReklama = stored.WhenReklama;
        return true;
    }

    protected override void StoreFirstEnter()
    {
        record.FirstEnter = false;
        Write();
    }

    protected override void WriteRecord()
    {
        record.Best = BestScore;
        record.WhenReklama = whenReklama;
        Write();
    }

    private void Write() => SmallRecords.Write(Services, Game.RecordKey, record, Game.RecordJson<TSave>());
}
