/*
 * Sets the invariant culture when the test module loads, for the current thread and for threads
 * started later, so formatted and parsed numbers don't vary with the machine.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Assets.Quorvale.Scripts.Tests;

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
