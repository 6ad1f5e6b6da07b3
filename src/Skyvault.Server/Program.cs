// Runs a web application with no endpoints mapped, until it shuts down.
WebApplication.Create(args).Run();
