using System.Reflection;
using Microsoft.Extensions.Hosting;
using Tumblewick.Server;
using Tumblewick.Server.Commands;
using Tumblewick.Server.Operations;

if (args.Contains(HelpText.HelpOption) || args.Contains("-h"))
{
    Console.Out.Write(HelpText.Text);
    return 0;
}
if (args.Contains(HelpText.VersionOption))
{
    Console.Out.WriteLine($"Tumblewick server {ServerVersion.Text}");
    return 0;
}
try
{
    if (args.Contains(AddVoucherCommand.Name))
    {
        return await AddVoucherCommand.RunAsync(args, Console.Out, Console.Error);
    }
    var app = ServerApp.Build(args);
    // the first line of every start says which build is running
    app.Services.GetRequiredService<ServerLog>().Starting(ServerVersion.Text);
    await app.RunAsync();
    return 0;
}
catch (Exception fault) when (fault is not HostAbortedException && RunsAsItsOwnProcess())
{
    // one line naming what and where; the stack trace helps nobody who must fix a setting or a folder
    var (exit, line) = StartupFaults.Describe(fault);
    await Console.Error.WriteLineAsync(line);
    return exit;
}

// a host that runs this entry point in its own process (the tests' host) wants the fault itself
static bool RunsAsItsOwnProcess() => Assembly.GetEntryAssembly() == typeof(ServerApp).Assembly;
