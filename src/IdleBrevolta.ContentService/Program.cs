/*
 * Runs the content service as its own process: it parses the arguments, starts the server, prints
 * where it serves and waits for shutdown, returning 0 on success, 1 when starting or serving fails
 * with an IO error and 2 for bad arguments.
 */
using IdleBrevolta.ContentService;

ContentServerOptions options;
try
{
    options = ContentServerOptions.Parse(args) with { LogToConsole = true };
}
catch (ArgumentException e)
{
    Console.Error.WriteLine($"{e.Message} Run with --help to list the options.");
    return 2;
}
if (options.Help)
{
    Console.WriteLine(ContentServerOptions.Usage);
    return 0;
}

try
{
    await using var server = await ContentServer.StartAsync(options);
    Console.WriteLine($"[Content] Serving on {string.Join(", ", server.Addresses)} serving {server.ContentFolder}; clock {server.Clock.Answer()}");
    await server.WaitForShutdownAsync();
    return 0;
}
catch (DirectoryNotFoundException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
catch (IOException e)
{
    Console.Error.WriteLine($"Cannot bind {options.Urls}: {e.Message}");
    return 1;
}
