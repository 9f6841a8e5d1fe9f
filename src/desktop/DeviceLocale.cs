using System.Globalization;
using System.Linq;

namespace Lumivale.Desktop;

/// <summary>The device's country and language: those of the options, else the user's, else the defaults.</summary>
static class DeviceLocale
{
    public static DeviceInfo Describe(CommandLine options, CultureInfo culture)
    {
        var device = new DeviceInfo();
        string[] tags = culture.Name.Split('-', StringSplitOptions.RemoveEmptyEntries);
        return device with
        {
            Country = options.Country ?? tags.Skip(1).FirstOrDefault(tag => tag.Length == 2) ?? device.Country,
            Language = options.Language ?? tags.FirstOrDefault() ?? device.Language,
        };
    }
}
