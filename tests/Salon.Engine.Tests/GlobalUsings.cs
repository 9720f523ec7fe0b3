global using Salon.Engine.Core;
global using Salon.Engine.Hosting;
