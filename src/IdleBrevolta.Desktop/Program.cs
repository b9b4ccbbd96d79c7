using IdleBrevolta.Desktop;
using IdleBrevolta.Desktop.Host;
using IdleBrevolta.Desktop.Services;

// Printing never ends the game: what a full disk or a closed pipe refuses is dropped.
Console.SetOut(new DroppingWriter(Console.Out));
Console.SetError(new DroppingWriter(Console.Error));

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
