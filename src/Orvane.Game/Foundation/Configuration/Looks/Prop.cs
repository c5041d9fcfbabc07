namespace Orvane.Data;

/// <summary>Something that Vorgath holds.</summary>
public sealed class Prop : PersonalizationItemBase
{
    public PropType PropType;
}

/// <summary>The hand that holds a prop.</summary>
public enum PropType
{
    None = 0,
    LeftHand = 1,
    RightHand = 2,
}
