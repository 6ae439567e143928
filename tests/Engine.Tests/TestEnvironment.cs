/*
 * Sets the invariant culture as the module loads, for this thread and as the default for later
 * ones, so number formatting does not follow the machine's settings.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Tollivar.Engine.Tests;

internal static class TestEnvironment
{
    [ModuleInitializer]
    internal static void UseInvariantCulture()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
    }
}
