using Tumblewick.Server;
using Tumblewick.Server.Commands;
using Tumblewick.Server.Settings;

try
{
    if (args.Contains(AddVoucherCommand.Name))
    {
        return await AddVoucherCommand.RunAsync(args, Console.Out, Console.Error);
    }
    await ServerApp.Build(args).RunAsync();
    return 0;
}
catch (Exception e) when (e is SettingsException or Microsoft.Extensions.Options.OptionsValidationException)
{
    await Console.Error.WriteLineAsync(e.Message);
    return 2;
}
