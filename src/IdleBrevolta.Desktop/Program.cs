/*
 * Bad arguments and help end the process before a host is built and run.
 */
using IdleBrevolta.Desktop;
using IdleBrevolta.Desktop.Host;

var options = DesktopOptions.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(DesktopOptions.Usage);
    return DesktopHost.UsageExitCode;
}
if (options.Help)
{
    Console.WriteLine(DesktopOptions.Usage);
    return 0;
}
// Follows the help check, so help exits 0 even when this would refuse.
if (options.CheckTargets() is { } refusal)
{
    Console.Error.WriteLine(refusal);
    return DesktopHost.UsageExitCode;
}
return new DesktopHost(options).Run();
