using Lumivale.StandIns;

namespace Lumivale.Playtest;

public sealed partial class Player
{
    /// <summary>Clicks something that sells a product, and then Buy on the purchase sheet.</summary>
    public void Buy(string what)
    {
        Click(what);
        WaitUntil(() => SystemScreen.Top is PurchaseSheet);
        ClickWhenReady("Buy");
    }
}
