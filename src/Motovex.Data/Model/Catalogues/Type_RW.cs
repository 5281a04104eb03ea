namespace Motovex.Data.Model.Catalogues;

/// <summary>The kind of a battle-pass or daily-bonus reward.</summary>
public enum Type_RW
{
    cash = 0,
    car = 1,
    color = 2,
    wheel = 3,
}
