using System.Linq;
using Quorvel.Diagnostics;

namespace CorlaModule.Utility;

/// <summary>Picks one of several candidates by integer weights.</summary>
public static class ProbabilityCalculator
{
    public static IProbabilityItem? Calculate(IEnumerable<IProbabilityItem> candidates, Random? random = null) =>
        Calculate(candidates.Select(item => (item.Probability, item)), random);

    /// <summary>Asserts and gives nothing without candidates; asserts and gives the first without any weight.</summary>
    public static T? Calculate<T>(IEnumerable<(int Weight, T Item)> candidates, Random? random = null)
    {
        (int Weight, T Item)[] all = [.. candidates];
        if (all.Length == 0)
        {
            Debugger.Assert(false, "아이템이 없습니다. 체크하고 수정해주세요.");
            return default;
        }

        int total = all.Sum(candidate => candidate.Weight);
        if (total <= 0)
        {
            Debugger.Assert(false, "확률 합계가 0이어서 첫 번째 아이템을 반환합니다. 체크하고 수정해주세요!");
            return all[0].Item;
        }

        int draw = (random ?? Randomness.Create()).Next(total);
        int reached = 0;
        return all.First(candidate => draw < (reached += candidate.Weight)).Item;
    }
}
