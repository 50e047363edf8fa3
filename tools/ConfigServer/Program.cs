using Ledgecat.ConfigServer;

// Standalone configuration server:
//   dotnet run --project tools/ConfigServer -- --root src/Content/data/remote --urls http://127.0.0.1:8080
// and the sample generator:
//   dotnet run --project tools/ConfigServer -- generate-sample --out src/Content/data/remote
return await ConfigServerCommand.RunAsync(args);
