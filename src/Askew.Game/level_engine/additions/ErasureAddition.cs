namespace Askew.Game.Triggers;

/// <summary>Shows one object at a stroke to the left or upward, and another at a stroke to the right or downward.</summary>
public sealed class ErasureAddition() : AdditionAction(AdditionActionType.Erasure)
{
    public TriggerLink luErasureTri;
    public TriggerLink rdErasureTri;

    public int LUEraTriID => luErasureTri.Id;
    public int RDEraTriID => rdErasureTri.Id;

    public override void Check(Trigger owner, float value) => owner.Find(value < 0 ? LUEraTriID : RDEraTriID)?.ShowItem();

    protected override void MapKeys(RecordMap map)
    {
        map["luEraTriID"].Bind(ref luErasureTri);
        map["rdEraTriID"].Bind(ref rdErasureTri);
    }
}
