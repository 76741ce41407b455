using System.Reflection;
using Microsoft.Extensions.Hosting;
using Tumblewick.Server;
using Tumblewick.Server.Commands;

try
{
    if (args.Contains(AddVoucherCommand.Name))
    {
        return await AddVoucherCommand.RunAsync(args, Console.Out, Console.Error);
    }
    await ServerApp.Build(args).RunAsync();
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
