namespace Lumivale.Desktop;

static class Program
{
    // PENDING(GameWindow): run the window
    static void Main() => Console.WriteLine(LumivaleApp.Info.ProductName);
}
