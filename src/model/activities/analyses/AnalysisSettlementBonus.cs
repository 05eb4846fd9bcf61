/*
 * Extends a settlement bonus with a saved Once flag; the constructor with arguments leaves
 * resolving the bonus id to the base class.
 */
namespace Tarq.Shared;

/// <summary>One found bonus, as an analysis displays it.</summary>
public class AnalysisSettlementBonus : SettlementBonus
{
    public AnalysisSettlementBonus()
    {
    }

    public AnalysisSettlementBonus(int pBonusId, bool pOnce)
        : base(pBonusId) => Once = pOnce;

    [XmlAttribute]
    public bool Once { get; set; }

    public override string ToString() =>
        $"[AnalysisSettlementBonus: Type={Type}, Value={Value}, Origin={OriginType}/{OriginId}, Once={Once}]";
}
