namespace Townpath.Game.core.records;

/// <summary>Carries no data and no behaviour.</summary>
public class BaseData
{
}
