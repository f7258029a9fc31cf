global using Dandeh.Server.Store;
global using Dandeh.Tests;
global using Xunit;
