'use strict';
const fs = require('node:fs');
const os = require('node:os');
const path = require('node:path');
const { io } = require('socket.io-client');
const { start } = require('../src/server');

/**
 * Starts a server on a free port with its database in a new temporary folder. opts comes last, so
 * a caller can replace any of these settings.
 */
async function sqliteServer(opts = {}) {
  const dir = fs.mkdtempSync(path.join(os.tmpdir(), 'log-server-'));
  const server = await start({ port: 0, db: path.join(dir, 'logs.sqlite'), log: () => {}, ...opts });
  server.url = `http://127.0.0.1:${server.port}`;
  const stop = server.stop;
  // The folder is removed only after the server has closed its database. The original stop uses no
  // this, so it can be called on its own.
  server.stop = async () => { await stop(); fs.rmSync(dir, { recursive: true, force: true }); };
  return server;
}

// A game-like client: the handshake query, events collected by name.
function client(url, query = {}) {
  // Values in query replace the defaults. Without reconnection a dropped client stays dropped, so
  // a test can observe it.
  const socket = io(url, { path: '/publish/', transports: ['websocket'], query: { version: '1.0.0', platform: 'android', timezone: '0', language: 'English', code: '-1', ...query }, reconnection: false });
  // Recording starts before the connection is made, so next also finds events that came in before
  // it was called.
  socket.received = [];
  socket.onAny((event, payload) => socket.received.push({ event, payload }));
  return socket;
}

/**
 * Polls about every 10 ms and resolves with the first truthy result of check, which may be async.
 * A throwing check counts as not ready, and check runs at least once.
 */
function waitFor(check, what, ms = 5000) {
  return new Promise((resolve, reject) => {
    const t0 = Date.now();
    const tick = async () => {
      try { const v = await check(); if (v) return resolve(v); } catch (e) { /* not yet */ }
      if (Date.now() - t0 > ms) return reject(new Error(`timed out waiting for ${what}`));
      setTimeout(tick, 10);
    };
    tick();
  });
}

/**
 * Finds the first recorded event of that name, so a second call returns the same one again and not
 * a newer one.
 */
const next = (socket, event) => waitFor(() => socket.received.find((r) => r.event === event), event);

/**
 * Returns the status beside the parsed body, so refusals can be tested without a throw. The answer
 * must be JSON, which rules out the static files.
 */
async function api(server, method, p, body, token) {
  const r = await fetch(server.url + p, { method, headers: { 'content-type': 'application/json', ...(token ? { authorization: `Bearer ${token}` } : {}) }, body: body ? JSON.stringify(body) : undefined });
  return { status: r.status, body: await r.json() };
}

/**
 * Connects, introduces the device and returns the code the server assigned. Fields in payload
 * replace the defaults; without a deviceId, clients share "dev-1" and so its installation.
 */
async function initSession(socket, payload) {
  await waitFor(() => socket.connected, 'connect');
  socket.emit('cs_init_session', { clientTime: Date.now(), code: -1, deviceId: 'dev-1', ...payload });
  return (await next(socket, 'sc_init_session')).payload.code;
}

module.exports = { sqliteServer, client, waitFor, next, api, initSession };
