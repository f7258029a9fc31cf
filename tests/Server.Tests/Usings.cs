global using Dandeh.Server.Store;
global using Xunit;
